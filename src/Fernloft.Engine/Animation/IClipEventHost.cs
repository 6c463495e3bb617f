using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>A player whose clip events reach the behaviours of its entity, and which may be changed by them.</summary>
internal interface IClipEventHost
{
    Entity EventReceiver { get; }

    List<Behaviour> EventScratch { get; }

    /// <summary>False once a handler has replayed, stopped or disabled the player since the token was taken.</summary>
    bool EventsMayContinue(int token);
}
