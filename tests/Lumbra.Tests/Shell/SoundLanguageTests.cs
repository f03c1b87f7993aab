/*
 * Checks how MainManager plays, mutes and changes sound, and how it picks Japanese or English
 * labels and pictures. xUnit makes a new instance for each test, so each starts with its own
 * AppFixture and disposes it afterwards. Sound tests read the audio command queue through
 * Commands, which empties it, so a call whose result is ignored discards what came before the
 * action under test. Language tests compare the general choice with the separate one for buttons.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Shell;

public sealed class SoundLanguageTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Returns the commands queued since the last call and removes them from the queue, so two
    /// calls in a row do not see the same command twice.
    /// </summary>
    List<SoundCommand> Commands()
    {
        var commands = new List<SoundCommand>();
        app.Runtime!.Audio.TakeInto(commands);
        return commands;
    }

    [Fact]
    public void An_effect_twice_restarts_but_the_checking_form_leaves_a_running_one_alone()
    {
        var main = app.Start();
        Commands();
        main.PlaySound(MainManager.SoundType.LevelUp);
        main.PlaySound(MainManager.SoundType.LevelUp);
        main.PlaySound(MainManager.SoundType.LevelUp, checkIsPlay: true);
        var c = Commands();
        // The first call gives a Play, the second a Stop and a Play, and the third nothing because
        // the effect is still running: two plays and one stop.
        Assert.Equal(2, c.Count(x => x.Kind == SoundCommandKind.Play));
        Assert.Single(c, x => x.Kind == SoundCommandKind.Stop);
    }

    [Fact]
    public void Muting_effects_stops_a_long_one_at_once_and_silences_the_next()
    {
        var main = app.Start();
        main.PlaySound(MainManager.SoundType.StageClear);
        Commands();
        main.muteSEFlag = true;
        // The flag is set before the stop, and the Stop command must be queued at once, without an
        // engine step.
        main.StopSoundAll();
        Assert.Contains(Commands(), x => x.Kind == SoundCommandKind.Stop);
        main.PlaySound(MainManager.SoundType.Star);
        Assert.DoesNotContain(Commands(), x => x.Kind == SoundCommandKind.Play);
        // The property on MainManager writes through to the saved data, so the mute is kept there
        // as well.
        Assert.True(app.Data.muteSEFlag);
    }

    [Fact]
    public void Music_changes_while_muted_but_stays_silent_and_the_same_kind_again_keeps_playing()
    {
        var main = app.Start();
        Commands();
        // Asking for the map music again after the start must queue neither Play nor Stop, since
        // either would break the running track.
        main.SetBGM(MainManager.BgmType.BgmMap);
        Assert.DoesNotContain(Commands(), x => x.Kind is SoundCommandKind.Play or SoundCommandKind.Stop);
        main.muteFlag = true;
        main.SetBGM(MainManager.BgmType.BgmNewGame);
        // While muted, the chosen kind is still recorded in bgm although no Play is queued.
        Assert.Equal((int)MainManager.BgmType.BgmNewGame, main.bgm);
        Assert.DoesNotContain(Commands(), x => x.Kind == SoundCommandKind.Play);
    }

    [Fact]
    public void The_first_music_heard_stores_its_volume_and_half_volume_is_a_quarter_of_it()
    {
        var main = app.Start();
        // The fallback of -1 tells a stored volume of 1 from a key that was never written.
        Assert.Equal(1f, Prefs.GetFloat(MainManager.BGMVolumeSaveKeys, -1));
        Commands();
        main.SetHalfVolumeBGM();
        // Despite the method's name, the volume sent is a quarter of the stored one: 1 becomes
        // 0.25. Single also requires that just one volume command is queued.
        Assert.Equal(0.25f, Commands().Single(x => x.Kind == SoundCommandKind.SetVolume).Volume);
    }

    [Fact]
    public void Before_the_defaults_everything_is_Japanese_and_the_two_choices_stand_apart()
    {
        var main = app.Start();
        Assert.True(MainManager.Japanese(false));
        Assert.Equal(("友達招待", "つぶやく"), (main.GetFacebookButtonLabel(), main.GetTweetButtonLabel()));
        // Writes only the button language. The two labels turn English and so does Japanese(true),
        // while Japanese(false) still reports the general choice as Japanese.
        Prefs.SetInt(MainManager.settingButtonLanguageKey, MainManager.languageEnglish);
        Assert.Equal(("Invitation", "Tweet"), (main.GetFacebookButtonLabel(), main.GetTweetButtonLabel()));
        Assert.True(MainManager.Japanese(false));
        Assert.False(MainManager.Japanese(true));
    }

    [Fact]
    public void Language_pictures_switch_both_ways_and_text_and_button_pictures_follow_their_own_choice()
    {
        var main = app.Start();
        var button = new GameObject("b").AddComponent<SpriteView>();
        button.SpriteName = "achieve_jp";
        var text = new GameObject("t").AddComponent<SpriteView>();
        text.SpriteName = "logo_30_jp";
        var other = new GameObject("o").AddComponent<SpriteView>();
        other.SpriteName = "window_frame";
        // The text picture is switched off on purpose: translation must reach inactive objects
        // too.
        text.GameObject.SetActive(false);

        main.AllSpriteTranslationEnglish(buttonFlag: true);
        // With buttonFlag true only the button picture loses its "_jp" ending. The text picture
        // waits for the call with false, and a name without a language form stays as it is.
        Assert.Equal(("achieve", "logo_30_jp", "window_frame"), (button.SpriteName, text.SpriteName, other.SpriteName));
        main.AllSpriteTranslationEnglish(buttonFlag: false);
        Assert.Equal("logo_30", text.SpriteName);
        main.AllSpriteTranslationJapanese(buttonFlag: true);
        Assert.Equal("achieve_jp", button.SpriteName);
    }
}
