using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic;

/// <summary>The classic title: the fairground, its plate, and a button into each classic game.</summary>
public static class TitleOldScene
{
    public const string Name = "Title_old";

    /// <summary>The games on offer, top to bottom: caption and scene.</summary>
    static readonly (Text caption, string scene)[] Games =
    [
        (new("ベットビンゴ", "Betting bingo"), StageModeManager.SceneName),
        (new("スロット", "Slot machine"), slot.SlotModeManager.SceneName),
        (new("ビンゴのよみあげ", "Ball caller"), party.PartytModeManager.SceneName),
        (new("ランキング", "Ranking"), ranking.RankingManagerOld.SceneName),
    ];

    public static void Build(Scene scene)
    {
        var root = ClassicScreen.Begin(Name);
        var title = root.GameObject.AddComponent<TitleOldManager>();
        var plate = root.Child("Plate", (0, 230));
        plate.Sprite(ClassicArt.Logo);
        plate.Label(new("クラシック", "Classic"), (0, 10), (300, 60), TextLook.OnColour, 48);
        for (var i = 0; i < Games.Length; i++)
            root.Button(Tone.Play, Games[i].caption, (0, 40 - i * 96), (300, 80)).Opens(Games[i].scene);
        root.Button(Tone.Second, ClassicScreen.Back, ClassicScreen.BackAt, ClassicScreen.BackSize)
            .Sends(title, nameof(TitleOldManager.Back));
    }
}

/// <summary>The classic title's controller: the way back to the main title.</summary>
public sealed class TitleOldManager : Behaviour
{
    public void Back() => SceneManager2.instance?.Load(TitleScene.Name);
}
