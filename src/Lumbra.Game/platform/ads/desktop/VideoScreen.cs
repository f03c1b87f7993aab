/*
 * Plays a timed cartoon and reports two separate events: the reward, when the countdown runs out,
 * and the closing, when the screen is left. Make builds everything once and hides it. Play resets
 * the state and activates the screen, Update counts down and pays the reward, and Draw derives the
 * whole picture from the remaining time. Both the reward button and the close mark end in Finish,
 * which hides the screen and runs the closing callback.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>
/// The rewarded video: a five-second cartoon of our dogs running across a meadow, with a countdown. The reward
/// is earned only when the countdown has run out; closing before that gives nothing.
/// </summary>
public sealed class VideoScreen : Behaviour
{
    public const float Seconds = 5f;
    const float MeadowWidth = 400f, DogStep = 130f, DogMargin = 45f;
    static readonly (string art, string standIn)[] Dogs = [("ad_video_dog_1", "nolife_dog"), ("ad_video_dog_2", "icon_dog"), ("ad_video_dog_3", "exit_dog")];

    public float remaining;
    public bool playing, earnedShown;
    Action? earned, closed;
    public Label countdown = null!, caption = null!;
    public SpriteView ring = null!;
    /// <summary>The ring over its faint full track, with the seconds in the middle.</summary>
    public GameObject dial = null!;
    public GameObject doneButton = null!;
    public SpriteView film = null!;
    const string FirstFrame = "ad_video_1";
    const int Frames = 8;
    const float TrackAlpha = 0.25f;
    /// <summary>
    /// Filled only when the drawn cartoon is missing; otherwise it stays empty and Draw moves
    /// nothing.
    /// </summary>
    readonly List<Transform> dogs = [];

    public static VideoScreen Make(GameObject root)
    {
        Node node = new GameObject("Video", root.Transform);
        node.GameObject.AddComponent<Panel>().Depth = AdScreens.Depth + 20;
        var screen = node.GameObject.AddComponent<VideoScreen>();
        AdScreens.Shade(node, Color.FromHex("#1d1209").WithAlpha(0.85f));
        var card = node.Child("Card");
        card.Sprite("window_frame", size: (440, 560));
        var meadow = card.Child("Meadow", (0, 40));
        var sky = meadow.GameObject.AddComponent<Fill>();
        sky.Size = new Vector2(MeadowWidth, 300);
        sky.Color = Color.FromHex("#bfe8ff");
        sky.Depth = 1;
        var grass = meadow.Child("Grass", (0, -100)).GameObject.AddComponent<Fill>();
        grass.Size = new Vector2(MeadowWidth, 100);
        grass.Color = Color.FromHex("#8fd16a");
        grass.Depth = 2;
        if (!Runtime.Current.Content.HasSprite(FirstFrame)) meadow.Sprite(AdArt.Of("ad_video_sun", "star_on"), (140, 100), (60, 60)).Depth = 3;
        // The drawn cartoon, frame by frame; without it, dogs of the kit run across a sky and a meadow.
        screen.film = meadow.Sprite(FirstFrame, size: (MeadowWidth, 300));
        screen.film.Depth = 5;
        var drawn = Runtime.Current.Content.HasSprite(FirstFrame);
        screen.film.GameObject.SetActive(drawn);
        sky.Enabled = grass.Enabled = !drawn;
        for (var i = 0; i < Dogs.Length && !drawn; i++)
        {
            var dog = meadow.Sprite(AdArt.Of(Dogs[i].art, Dogs[i].standIn), (-140 + i * DogStep, -60), (90, 90));
            dog.Depth = 4;
            screen.dogs.Add(dog.Transform);
        }
        screen.caption = card.Label(new("わんちゃんたちのおさんぽ", "Our dogs out for a walk"), (0, 225), (360, 40), TextLook.OnPaper, Look.BodyText);
        var ringAt = card.Child("Countdown", (0, -170));
        screen.dial = ringAt.GameObject;
        // The whole ring, faint, so the part still to run reads as a share of the five seconds.
        var track = ringAt.Sprite(AdArt.Of("ad_ring", "button_round_blue"), size: (96, 96));
        track.Color = Color.White.WithAlpha(TrackAlpha);
        track.Depth = 4;
        screen.ring = ringAt.Sprite(AdArt.Of("ad_ring", "button_round_blue"), size: (96, 96));
        // A radial fill lets Draw shrink the ring by setting one share between 0 and 1.
        screen.ring.Type = SpriteDrawType.Filled;
        screen.ring.FillMethod = FillMethod.Radial360;
        screen.ring.Depth = 5;
        screen.countdown = ringAt.Label("5", (0, 0), (80, 60), TextLook.OnColour, Look.TitleText + 8);
        screen.countdown.Depth = 6;
        // Stands where the dial stands, so only one of the two is shown at a time. By the time it
        // appears the reward has been paid; pressing it only closes the screen.
        screen.doneButton = card.Button(Tone.Confirm, new("ごほうびゲット！", "Reward earned!"), (0, -170), (300, 68))
            .Sends(screen, nameof(Finish)).GameObject;
        AdScreens.CloseMark(card, (200, 260), screen, nameof(Leave));
        node.GameObject.SetActive(false);
        return screen;
    }

    public void Play(Action earned, Action closed)
    {
        (this.earned, this.closed) = (earned, closed);
        // The one instance is played again and again, so each thing the last run changed is put
        // back here, including the swap of dial and button.
        remaining = Seconds;
        playing = true;
        earnedShown = false;
        GameObject.SetActive(true);
        doneButton.SetActive(false);
        dial.SetActive(true);
        Draw();
    }

    protected override void Update()
    {
        if (!playing) return;
        // Unscaled time keeps the countdown running even when the game's time scale is zero.
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            // A long frame can overshoot the end; clamping to zero keeps the ring's share and the
            // walked share within 0 to 1.
            remaining = 0f;
            playing = false;
            earnedShown = true;
            dial.SetActive(false);
            doneButton.SetActive(true);
            // The callback is cleared before it runs, so one playing pays at most once.
            var reward = earned;
            earned = null;
            reward?.Invoke();
        }
        // Also runs on the last frame, so the picture ends on 0 seconds and the final film frame.
        Draw();
    }

    void Draw()
    {
        // Rounding up shows 5 from the start and 0 only at the very end: 4.2 seconds left reads as
        // 5, and 0.3 as 1.
        shell.Shown.Set(countdown, ((int)MathF.Ceiling(remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        ring.FillAmount = remaining / Seconds;
        var walked = (Seconds - remaining) / Seconds;
        // With 2.5 seconds left, walked is 0.5 and the frame is 1 + 4 = 5. At the end the sum
        // would be 9, so it is capped at the eighth frame.
        var frame = Math.Min(Frames, 1 + (int)(walked * Frames));
        if (film.GameObject.ActiveSelf) film.SpriteName = "ad_video_" + frame;
        for (var i = 0; i < dogs.Count; i++)
        {
            // Each dog starts a third of the lane apart and wraps from the right end back to the
            // left. The margins leave x from -155 to 155: halfway through, dog 1 is at 0.833 of
            // the lane, about x 103.
            var x = -MeadowWidth / 2 + DogMargin + ((walked + i / 3f) % 1f) * (MeadowWidth - DogMargin * 2);
            // The absolute sine turns the wave into hops of 0 to 18 above the ground line, and
            // adding i keeps the dogs out of step.
            var hop = MathF.Abs(MathF.Sin((Seconds - remaining) * 9f + i)) * 18f;
            dogs[i].LocalPosition = new Vector3(x, -60 + hop, 0);
        }
    }

    /// <summary>The close mark: before the end the video is left and nothing is earned.</summary>
    public void Leave()
    {
        playing = false;
        // Dropped unpaid when left early. After the countdown it is already null, so using the
        // mark then takes nothing away from the player.
        earned = null;
        Finish();
    }

    public void Finish()
    {
        GameObject.SetActive(false);
        // Runs after an early exit as well as a full viewing, so the caller hears of the closing
        // in both cases; the field is emptied first so that it hears only once.
        var done = closed;
        closed = null;
        done?.Invoke();
    }
}
