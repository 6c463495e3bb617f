using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>A camera with four anchor points by size, for scene data; no operation reads it.</summary>
    public sealed class UIAvatarCamera
    {
        public Camera? camera;

        public Transform? posS;

        public Transform? posM;

        public Transform? posL;

        public Transform? posXL;
    }
}
