using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>How an open or close request becomes a motion, and what happens when the motion ends.</summary>
public sealed partial class MessageWindow
{
    void Request(bool value)
    {
        window ??= GameObject;
        if (closeCountDownlabel is not null) closeCountDownlabel.Text = "";
        openFlagValue = value;
        if (window.ActiveSelf == value) return;
        endMyFillter?.SetActive(true);
        SetDisplayFillter(true);
        // A running motion ends as it started; the stored state decides the next request only.
        if (PopupTween.IsRunning(window)) return;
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
        const PopupEase ease = PopupEase.OutBack;
        switch (openTweenType)
        {
            case TweenType.Scale:
                t.LocalScale = Shrunk;
                PopupTween.Scale(w, defaultScale, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Right:
                t.LocalPosition = pos = defaultPosition + new System.Numerics.Vector3(OutScreenX, 0, 0);
                PopupTween.MoveX(w, defaultPosition.X, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Up:
                t.LocalPosition = pos = defaultPosition + new System.Numerics.Vector3(0, OutScreenY, 0);
                PopupTween.MoveY(w, defaultPosition.Y, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Left:
                t.LocalPosition = pos = defaultPosition - new System.Numerics.Vector3(OutScreenX, 0, 0);
                PopupTween.MoveX(w, defaultPosition.X, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Down:
                t.LocalPosition = pos = defaultPosition - new System.Numerics.Vector3(0, OutScreenY, 0);
                PopupTween.MoveY(w, defaultPosition.Y, tweenTime, ease, GameObject, done);
                break;
            case TweenType.OpenY:
                t.LocalScale = new(1, Flat, 1);
                PopupTween.ScaleY(w, 1f, tweenTime, PopupEase.Linear, GameObject, done);
                break;
            default:
                OpenTweenComplete();
                break;
        }
        if (!w.ActiveSelf) w.SetActive(true);
        fillterFlag = true;
    }

    void StartClosing()
    {
        var w = window!;
        var t = w.Transform;
        const string done = nameof(CloseTweenComplete);
        const PopupEase ease = PopupEase.InBack;
        switch (closeTweenType)
        {
            case TweenType.Scale:
                t.LocalScale = defaultScale;
                PopupTween.Scale(w, Shrunk, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Right:
                t.LocalPosition = defaultPosition;
                PopupTween.MoveX(w, defaultPosition.X + OutScreenX, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Up:
                t.LocalPosition = defaultPosition;
                PopupTween.MoveY(w, defaultPosition.Y + OutScreenY, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Left:
                t.LocalPosition = defaultPosition;
                PopupTween.MoveX(w, defaultPosition.X - OutScreenX, tweenTime, ease, GameObject, done);
                break;
            case TweenType.Slide_Down:
                t.LocalPosition = defaultPosition;
                PopupTween.MoveY(w, defaultPosition.Y - OutScreenY, tweenTime, ease, GameObject, done);
                break;
            case TweenType.OpenY:
                PopupTween.ScaleY(w, Flat, tweenTime, PopupEase.Linear, GameObject, done);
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
        autoCloseTimer = autoCloseTime;
        SetDisplayFillter(false);
    }

    public void CloseTweenComplete()
    {
        fillterFlag = false;
        endMyFillter?.SetActive(false);
        Deliver(closeFinishMethodList);
        ShowAll(tweenInvisibleObjects, false);
        window?.SetActive(false);
        SetDisplayFillter(false);
    }
}
