using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>Handlers that buttons and animations reach by name: switch this object on or off, play its widget tween.</summary>
public sealed class WidgetEvent : Behaviour
{
    public WidgetTweener? tweener;

    public void ActiveSwitch() => GameObject.SetActive(!GameObject.ActiveSelf);

    public void ActiveTrue()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    public void ActiveFalse()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    public void TweenPlayForward() => tweener?.PlayForward();
    public void TweenPlayReverse() => tweener?.PlayReverse();
}
