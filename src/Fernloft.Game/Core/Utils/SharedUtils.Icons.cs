using System.Collections;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>Loads the icon at an asset path into the image, as the image-row form does; callers may wait for it.</summary>
    public static IEnumerator DownloadIconUsingPath(string inPath, VxImage? inImage, Action<UiSprite?>? inCallback, bool inSet)
        => CoreSharedUtils.DownloadIcon(inPath ?? "", inImage, inCallback, inSet);
}
