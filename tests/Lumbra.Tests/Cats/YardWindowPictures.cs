using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Cats;

/// <summary>Pictures of the yard's windows: the dog list, a locked dog, a profile, mixing, skills and visits.</summary>
public static class YardWindowPictures
{
    public const string Host = "Lumbra.Tests.Cats.YardWindowHost";

    public static void Pictures(Player player, Action<string> shot)
    {
        var jp = player.Japanese;
        player.Host(Host, nameof(YardWindowHost.BuildGrown));
        player.Wait(60);
        shot("yardwin-yard");
        player.Click(jp ? "わんこ" : "Dogs");
        shot("yardwin-list");
        player.Click("lock");
        shot("yardwin-locked");
        player.Press("Escape");
        player.LongPress("Momo");
        shot("yardwin-profile");
        player.Press("Escape");
        player.Press("Escape");
        player.Click(jp ? "スキル" : "Skill");
        shot("yardwin-skills");
        player.Press("Escape");
        player.Click(jp ? "わんこ" : "Dogs");
        player.Click(jp ? "ミックス" : "Mix");
        player.Wait(30);
        player.Click("Momo");
        player.Click("Kuro");
        shot("yardwin-mix-select");
        player.Click(jp ? "ミックス" : "OK");
        shot("yardwin-mix-confirm");
        player.Click(jp ? "ミックスする" : "Mix");
        player.Wait(60);
        shot("yardwin-mix-progress");
        player.Press("Escape");
        player.Click(jp ? "bt_visit_jp" : "bt_visit");
        ShotJourneysWait(player, () => player.Sees(jp ? "お家選択" : "House Select"));
        player.Wait(40);
        shot("yardwin-visit-list");
        player.Press("Escape");
        player.Host(Host, nameof(YardWindowHost.BuildNewDog));
        shot("yardwin-new-dog");
        player.Click("OK");
        player.Click(jp ? "わんこ" : "Dogs");
        player.LongPress("baby_mark");
        shot("yardwin-profile-baby");
        player.Click(jp ? "お別れする" : "Good bye");
        shot("yardwin-goodbye-check");
        player.Click("OK", settle: 150);
        shot("yardwin-goodbye");
    }

    static void ShotJourneysWait(Player player, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(5)) player.Wait(6);
    }
}
