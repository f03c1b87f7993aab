/*
 * Turns an open or close request into one motion of the window and settles the filters, stored
 * calls and events around it. Request stores the wanted state, blocks touches and hands over to
 * StartOpening or StartClosing, which pick the motion by tween type. The end of the motion leads
 * to OpenTweenComplete or CloseTweenComplete, passed by name, and these lift the touch block
 * again. The rest position and scale are taken once, before the first motion.
 */
using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>How an open or close request becomes a motion, and what happens when the motion ends.</summary>
public sealed partial class MessageWindow
{
    void Request(bool value)
    {
        window ??= GameObject;
        if (closeCountDownlabel is not null) closeCountDownlabel.Text = "";
        // Stored before the early returns, so openFlag can differ from the screen: after a close
        // asked for during the opening motion it reads false, though that motion still ends open.
        openFlagValue = value;
        // The window's own active state decides, not the stored flag. A window still closing is
        // active, so an open request stops here, with no event and no filter.
        if (window.ActiveSelf == value) return;
        Requested?.Invoke(value);
        endMyFillter?.SetActive(true);
        SetDisplayFillter(true);
        // A running motion ends as it started; the stored state decides the next request only.
        if (Tween.IsRunning(window)) return;
        // Must run before a motion displaces the window; taken later, a slide's offset would
        // become the rest position.
        if (first)
        {
            first = false;
            defaultScale = window.Transform.LocalScale;
            defaultPosition = window.Transform.LocalPosition;
        }
        ShowAll(tweenInvisibleObjects, false);
        if (value) StartOpening();
        else StartClosing();
    }

    void StartOpening()
    {
        var w = window!;
        var t = w.Transform;
        const string done = nameof(OpenTweenComplete);
        const EaseType ease = EaseType.EaseOutBack;
        switch (openTweenType)
        {
            case TweenType.Scale:
                t.LocalScale = Shrunk;
                Tween.ScaleTo(w, defaultScale, tweenTime).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Right:
                // Starts OutScreenX to the right and moves back to rest: with a rest X of 20 it
                // runs from 500 to 20. Closing with the same type leaves on this side too.
                t.LocalPosition = pos = defaultPosition + new System.Numerics.Vector3(OutScreenX, 0, 0);
                Tween.MoveTo(w, tweenTime, x: defaultPosition.X).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Up:
                t.LocalPosition = pos = defaultPosition + new System.Numerics.Vector3(0, OutScreenY, 0);
                Tween.MoveTo(w, tweenTime, y: defaultPosition.Y).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Left:
                t.LocalPosition = pos = defaultPosition - new System.Numerics.Vector3(OutScreenX, 0, 0);
                Tween.MoveTo(w, tweenTime, x: defaultPosition.X).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Down:
                t.LocalPosition = pos = defaultPosition - new System.Numerics.Vector3(0, OutScreenY, 0);
                Tween.MoveTo(w, tweenTime, y: defaultPosition.Y).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.OpenY:
                // This motion ends at scale 1 on each axis, not at defaultScale.
                t.LocalScale = new(1, Flat, 1);
                Tween.ScaleTo(w, tweenTime, y: 1f).Local().Ease(EaseType.Linear).OnComplete(GameObject, done);
                break;
            default:
                // There is no motion to wait for, so the end step runs at once: the stored open
                // calls are delivered before the lines below activate the window and raise its
                // filter.
                OpenTweenComplete();
                break;
        }
        if (!w.ActiveSelf) w.SetActive(true);
        ShowTitle();
        fillterFlag = true;
    }

    void StartClosing()
    {
        var w = window!;
        var t = w.Transform;
        const string done = nameof(CloseTweenComplete);
        const EaseType ease = EaseType.EaseInBack;
        switch (closeTweenType)
        {
            case TweenType.Scale:
                t.LocalScale = defaultScale;
                Tween.ScaleTo(w, Shrunk, tweenTime).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Right:
                t.LocalPosition = defaultPosition;
                Tween.MoveTo(w, tweenTime, x: defaultPosition.X + OutScreenX).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Up:
                t.LocalPosition = defaultPosition;
                Tween.MoveTo(w, tweenTime, y: defaultPosition.Y + OutScreenY).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Left:
                t.LocalPosition = defaultPosition;
                Tween.MoveTo(w, tweenTime, x: defaultPosition.X - OutScreenX).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.Slide_Down:
                t.LocalPosition = defaultPosition;
                Tween.MoveTo(w, tweenTime, y: defaultPosition.Y - OutScreenY).Local().Ease(ease).OnComplete(GameObject, done);
                break;
            case TweenType.OpenY:
                Tween.ScaleTo(w, tweenTime, y: Flat).Local().Ease(EaseType.Linear).OnComplete(GameObject, done);
                break;
            default:
                CloseTweenComplete();
                break;
        }
    }

    public void OpenTweenComplete()
    {
        endMyFillter?.SetActive(false);
        Deliver(openFinishMethodList);
        ShowAll(tweenInvisibleObjects, true);
        // Armed after the stored calls, so a timer that one of them sets is overwritten. With an
        // autoCloseTime of 0 no countdown runs.
        autoCloseTimer = autoCloseTime;
        SetDisplayFillter(false);
    }

    public void CloseTweenComplete()
    {
        fillterFlag = false;
        endMyFillter?.SetActive(false);
        // The window is still active while these run, so an Open made from one of them returns
        // early in Request and the window is hidden below all the same. A Closed handler already
        // finds it hidden.
        Deliver(closeFinishMethodList);
        ShowAll(tweenInvisibleObjects, false);
        window?.SetActive(false);
        SetDisplayFillter(false);
        Closed?.Invoke();
    }
}
