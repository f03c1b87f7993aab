using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.economy;

/// <summary>One row of the present box: the present's message, its times, its prize and the button that takes it.</summary>
public sealed class GiftIndex : Behaviour
{
    static readonly Color Taken = new(0.5f, 0.5f, 0.5f, 1f);

    public Label? textLabel, insertTimeLabel, getTimeLabel, getCountLabel;
    public SpriteView? icon, background;
    public Button? getButton;
    public GiftWinodw? window;
    public int id, presentType, elementId, elementVolume;
    public bool getFlag;

    /// <summary>The server is being asked to give this present up; a second tap meanwhile does nothing.</summary>
    public bool waiting;

    /// <summary>The row's Get button.</summary>
    public void Get() => window?.Take(this);

    /// <summary>Greys the button out while the server is asked; a failed ask gives it back.</summary>
    public void Wait(bool waiting)
    {
        this.waiting = waiting;
        if (getButton is null) return;
        getButton.SetTone(waiting ? Tone.Disabled : Tone.Confirm);
        if (getButton.GetComponent<BoxCollider>() is { } collider) collider.Enabled = !waiting;
    }

    /// <summary>Shows the present as taken: grey, without a button.</summary>
    public void Hide()
    {
        if (icon is not null) icon.Color = Taken;
        if (background is not null) background.Color = Taken;
        if (getButton is not null) Destroy(getButton.GameObject);
        getButton = null;
        getFlag = true;
    }
}
