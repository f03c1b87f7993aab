using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>The friend meter: ten strokes or five meals on a friend's dogs fill it, and a full one pays a life.</summary>
public sealed partial class VisitManager
{
    public const float HeartFlightTime = 1.25f;

    /// <summary>Counts a stroke or a meal on a friend's dog, while this visit and this day can still pay a life.</summary>
    public static void AddFriendStrokeValue(StrokeType type)
    {
        if (Record is not { friendStrokeGetNum: < SaveData.FriendStrokeGetNumMax } || FriendHeartGet) return;
        FriendStrokeValue += type == StrokeType.Eat ? EatValue : StrokeValue;
    }

    protected override void Update() => UpdateFriendHeart();

    /// <summary>The meter follows the strokes and meals; once full it pays this visit's life.</summary>
    public void UpdateFriendHeart()
    {
        if (!VisitMode || Record is not { } record || record.friendStrokeGetNum >= SaveData.FriendStrokeGetNumMax) return;
        if (FriendHeartGet) return;
        var fill = Math.Clamp(FriendStrokeValue / FriendStrokeValueMax, 0f, 1f);
        if (friendStrokeMeterSprite is not null) friendStrokeMeterSprite.FillAmount = fill;
        if (fill < 1f) return;
        FriendHeartGet = true;
        record.chancePoint++;
        record.friendStrokeGetNum++;
        SaveData.instance?.Save();
        FriendStrokeValue = 0;
        LogAction(LifeActionCategory);
        FlyHeart();
    }

    // The heart flies from the meter to the item popup's picture and grows to its size.
    void FlyHeart()
    {
        getItemSprite?.GameObject.SetActive(false);
        friendHeartParticle?.SetActive(true);
        if (friendHeartSprite is null || getItemSprite is null)
        {
            TweenEnd();
            return;
        }
        var target = getItemSprite.Transform.Position;
        Tween.MoveTo(friendHeartSprite.GameObject, new Vector3(target.X, target.Y, friendHeartSprite.Transform.Position.Z), HeartFlightTime)
            .World().Ease(EaseType.EaseInOutCubic).OnComplete(GameObject, nameof(TweenEnd));
        var grow = getItemSprite.Width / Math.Max(friendHeartSprite.Width, 1f);
        Tween.ScaleTo(friendHeartScale ?? friendHeartSprite.GameObject, new Vector3(grow, grow, 1), HeartFlightTime).Local().Ease(EaseType.EaseInOutCubic);
    }

    public void TweenEnd()
    {
        if (getItemWindow is null) return;
        SetText(getItemName, new Text("アイテムゲット！", "Get Item!"));
        getItemWindow.openFinishMethodList.Clear();
        getItemWindow.openFinishMethodList.Add(new Kest.CallMethod(GameObject, nameof(OpenFinish)));
        getItemWindow.Open();
    }

    public void OpenFinish()
    {
        getItemSprite?.GameObject.SetActive(true);
        if (getItemSprite is not null && friendHeartParticle is not null)
        {
            friendHeartParticle.Transform.SetParent(getItemSprite.Transform, worldPositionStays: false);
            friendHeartParticle.Transform.LocalPosition = Vector3.Zero;
        }
        friendHeartSprite?.GameObject.SetActive(false);
        if (friendHeartMeterObject is not null && getItemWindow is not null)
            Tween.ScaleTo(friendHeartMeterObject, Vector3.Zero, Math.Max(getItemWindow.autoCloseTime, 0.3f))
                .Delay(getItemWindow.autoCloseTime).Local().Ease(EaseType.EaseInBack);
    }

    static void SetText(Label? label, Text text) => shell.Shown.Set(label, text);
}
