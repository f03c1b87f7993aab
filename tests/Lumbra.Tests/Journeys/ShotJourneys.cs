/*
 * Holds a table of named scripts that drive a Player by clicks and key presses, and the loop that
 * runs them. Replay picks entries by name and, for each entry and language, starts a fresh Player,
 * with its own JourneyServer where ServerConfigs lists the name, then calls the script with a
 * callback that saves a picture. Scripts find buttons by their caption or image name, so they
 * branch on player.Japanese wherever a caption is translated. Each step acts on the screen the
 * step before it left open, so the order within a script matters.
 */
using Lumbra.Tests.Desktop;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// The journeys that picture the game: each walks through its screens and takes a shot of every scene and window
/// it reaches. <c>./dev shots</c> replays them in both languages; a test runs them strictly.
/// </summary>
public static class ShotJourneys
{
    /// <summary>
    /// The shot callback takes a bare name such as "title"; Replay adds the folder, the language
    /// and the extension. Two shots with one name would share a path, so names must differ across
    /// the whole table.
    /// </summary>
    public delegate void Journey(Player player, Action<string> shot);

    /// <summary>
    /// Entries run in this order. The name is what the filter is matched against and also the key
    /// into ServerConfigs, so renaming an entry means renaming its key there. The filter matches
    /// substrings: "map" also picks "map-bot" and "map-gates".
    /// </summary>
    public static readonly (string name, Journey run)[] All =
    [
        ("title", static (player, shot) =>
        {
            shot("title");
            player.Click(player.Japanese ? "やめる" : "Exit");
            shot("title-exit");
            player.Click(player.Japanese ? "もどる" : "Back");
        }),
        ("profile", static (player, shot) =>
        {
            var jp = player.Japanese;
            player.Click("avatar_frame");
            shot("mypage");
            player.Press("Escape");
            player.Click("icon_settings");
            shot("settings");
            player.Click(jp ? "ヘルプを見る" : "Read help");
            shot("settings-help");
            player.Press("Escape");
            player.Click(jp ? "確認・変更" : "Change");
            player.Click(jp ? "10文字以内で入力してください" : "in 10 characters or less.");
            // The Japanese name comes with the strings an input method passes through while
            // composing it, from h to ハナ; the English one is plain typing.
            if (jp) player.Type("ハナ", "h", "は", "はな", "ハナ");
            else player.Type("Hana");
            shot("settings-name");
            player.Click("OK");
            WaitFor(player, () => player.Sees(jp ? "・ お問い合わせID" : "・ Contact ID"));
            player.Click(jp ? "コード発行" : "Get code");
            WaitFor(player, () => player.Sees(jp ? "有効期限" : "Expiration date"));
            shot("takeover-code");
            player.Click("OK");
            player.Click(jp ? "コード入力" : "Enter code");
            shot("takeover-enter");
            // Both fields must be filled before OK, and each is reached through its caption.
            foreach (var caption in jp ? new[] { "招待コード", "引き継ぎコード" } : ["Invitation Code", "Takeover code"])
            {
                // The field lies 42 pixels below its caption, the same distance as CaptionToField
                // in TakeoverJourneys, so a change of layout touches both. A caption that is not
                // on screen makes Value throw here.
                var at = player.Find(caption)!.Value;
                player.ClickAt(at.X, at.Y + 42, settle: 2);
                player.Type("123456789");
            }
            player.Click("OK");
            WaitFor(player, () => player.Sees(jp ? "無効なコードです。" : "Invalid code."));
            // A late second answer would open its refusal after the Escapes below and leave it over the title.
            player.AwaitReplies();
            shot("takeover-error");
            // Back to the settings: each Escape closes the topmost window, the refusal first, then the code entry.
            var entry = jp ? "招待コード" : "Invitation Code";
            // The captions are checked again before each press. With the refusal over the entry
            // window, the first Escape closes one, the second the other, and the check then ends
            // the loop; the third press is spare, and the bound keeps a window that stays open
            // from looping forever.
            for (var i = 0; i < 3 && (player.Sees(entry) || player.Sees(jp ? "無効なコードです。" : "Invalid code.")); i++) player.Press("Escape");
            // If the settings are no longer open after the Escapes, they are opened again, so that
            // the contact button can be clicked either way.
            if (!player.Sees(jp ? "コード入力" : "Enter code")) player.Click("icon_settings");
            player.Click(jp ? "お問い合わせ" : "Contact us");
            shot("contact");
            player.Click(jp ? "未反映商品" : "Purchase");
            shot("contact-choice");
            player.Click(jp ? "バグ報告" : "Bug report");
            player.Press("Escape");
            player.Press("Escape");
        }),
        ("header", static (player, shot) =>
        {
            // Hosts and their build methods are named by strings, so the compiler does not notice
            // when one of them is renamed. Each Host call below sets up the state its next shots
            // need, such as BuildSpent for the empty heart.
            player.Host("Lumbra.Tests.Shell.HeaderHost");
            shot("header");
            player.Click("icon_help");
            shot("header-help");
            player.Click("arrow_right");
            shot("header-help-2");
            player.Click(player.Japanese ? "ギミック" : "Gimmicks");
            shot("header-help-gimmicks");
            player.Click(player.Japanese ? "おにわ" : "Yard");
            shot("header-help-yard");
            player.Press("Escape");
            player.Host("Lumbra.Tests.Shell.HeaderHost", "BuildPlayed");
            shot("header-played");
            player.Click("lock");
            shot("header-level-gate");
            player.Click("OK");
            player.Host("Lumbra.Tests.Shell.HeaderHost", "BuildSpent");
            player.Click("heart_empty");
            shot("header-no-life");
            player.Host("Lumbra.Tests.Shell.HeaderHost", "BuildLevelUp");
            shot("header-level-up");
            player.Click("OK");
            shot("header-level-unlock");
            player.Click("OK");
        }),
        ("stage", static (player, shot) => Stage.StagePictures.Pictures(player, shot)),
        ("daily", static (player, shot) => Economy.DailyPictures.Pictures(player, shot)),
        ("gimmicks", static (player, shot) => Stage.StagePictures.Gimmicks(player, shot)),
        ("yardwin", static (player, shot) => Cats.YardWindowPictures.Pictures(player, shot)),
        ("yardwin-offer", static (player, shot) => Cats.YardWindowPictures.Offer(player, shot)),
        ("map-bot", static (player, shot) => Map.MapBotPictures.Pictures(player, shot)),
        ("map", static (player, shot) =>
        {
            Map.MapHost.ToFirstMap(player);
            player.SettleMotion();
            shot("map-news");
            Map.MapHost.CloseCalendar(player);
            // The calendar has just been closed; the OK below belongs to what follows it, so the
            // journey first waits until bt_event can be seen.
            Map.MapPictures.WaitToSee(player, "bt_event");
            player.Click("OK");
            shot("map-new-items");
            player.Click("OK");
            shot("map");
            player.Click("icon_settings");
            shot("map-settings");
            player.Click("button_close");
            player.Click("n_num_2");
            shot("map-ready");
            player.Click("button_close");
            player.Host("Lumbra.Tests.Map.MapHost", "BuildHardMap");
            shot("map-hard");
        }),
        ("yard-room", static (player, shot) => Cats.YardPictures.Pictures(player, shot)),
        ("map-gates", static (player, shot) => Map.MapPictures.Gates(player, shot)),
        ("map-entries", static (player, shot) => Map.MapPictures.Entries(player, shot)),
        ("map-event", static (player, shot) => Map.MapPictures.Event(player, shot)),
        ("challenge-panel", static (player, shot) => Challenge.ChallengePanelPictures.Pictures(player, shot)),
        ("device", static (player, shot) =>
        {
            var jp = player.Japanese;
            // With no window open on the title, Escape asks whether to quit. Back closes that
            // question again before F10 is tried.
            player.Press("Escape");
            shot("device-exit");
            player.Click(jp ? "もどる" : "Back");
            player.Wait(60);
            // F10 is pressed three times in this journey, on different screens, and each press
            // gives another picture. Before each one the open window is closed and Wait(60) lets
            // the screen go on.
            player.Press("F10");
            shot("device-quit-dialog");
            player.Click(jp ? "いいえ" : "No");
            Platform.StoreHost.ToStore(player);
            // The product is found by its price caption, so a changed price breaks this step.
            player.Click(jp ? "￥600" : "＄5.99");
            WaitFor(player, () => player.Sees(jp ? "購入する" : "Buy"));
            shot("device-store-sheet");
            player.Click(jp ? "キャンセル" : "Cancel");
            player.Click("button_close");
            player.Wait(60);
            player.Press("F10");
            shot("device-map-quit");
            player.Click(jp ? "いいえ" : "No");
            player.Click(jp ? "go_home_jp" : "go_home", settle: 120);
            // Escape is sent only when the help is seen, because without a window it can act on
            // the screen itself, as it does on the title.
            if (player.Sees(jp ? "ヘルプ" : "Help")) player.Press("Escape");
            player.Wait(60);
            player.Press("F10");
            shot("device-option-menu");
            player.Click(jp ? "とじる" : "Close");
            player.Host("Lumbra.Tests.Shell.HeaderHost", "BuildSpent");
            player.Click("heart_empty");
            shot("device-no-life-share");
            player.Click(jp ? "つぶやく" : "Tweet");
            shot("device-share-sheet");
            player.Click(jp ? "キャンセル" : "Cancel");
        }),
        ("shop", static (player, shot) => Economy.ShopPictures.Pictures(player, shot)),
        ("classic", static (player, shot) => Classic.ClassicPictures.Pictures(player, shot)),
        ("classic2", static (player, shot) => Classic.Classic2Pictures.Pictures(player, shot)),
        ("ads", static (player, shot) => Platform.AdTrips.Pictures(player, shot)),
        ("ads-nolife", static (player, shot) => Platform.AdTrips.NoLifePictures(player, shot)),
        ("rankings", static (player, shot) => Races.RankingPictures.Pictures(player, shot)),
        ("challenge", static (player, shot) => Challenge.ChallengePictures.Pictures(player, shot)),
        ("partyevent", static (player, shot) => Races.PartyEvent.PartyEventPictures.Pictures(player, shot)),
        ("partyevent-header", static (player, shot) => Races.PartyEvent.PartyEventPictures.Header(player, shot)),
        ("partyevent-crowd", static (player, shot) => Races.PartyEvent.PartyEventPictures.Crowd(player, shot)),
        ("wall", static (player, shot) => Economy.WallTrips.Pictures(player, shot)),
        ("battle", static (player, shot) => Races.BattlePictures.Pictures(player, shot)),
        ("coinparty", static (player, shot) => Races.PartyPictures.Pictures(player, shot)),
        ("coinparty-error", static (player, shot) => Races.PartyPictures.Error(player, shot)),
        ("result-ads-battle", static (player, shot) => Races.ResultAdTrips.Picture(player, "battle", shot)),
        ("result-ads-challenge", static (player, shot) => Races.ResultAdTrips.Picture(player, "challenge", shot)),
        ("result-ads-coinparty", static (player, shot) => Races.ResultAdTrips.Picture(player, "coinparty", shot)),
        ("result-ads-partyevent", static (player, shot) => Races.ResultAdTrips.Picture(player, "partyevent", shot)),
        ("result-ads-stage", static (player, shot) => Stage.StageResultAdTrips.Pictures(player, shot)),
    ];

    /// <summary>The server configuration a journey's pictures need, where it is not the default one.</summary>
    static readonly Dictionary<string, string> ServerConfigs = new()
    {
        ["ads"] = Platform.AdTrips.AdvertsOn,
        ["ads-nolife"] = Platform.AdTrips.AdvertsOn,
        ["coinparty-error"] = Races.PartyPictures.FewPlayers,
        ["result-ads-battle"] = Races.ResultAdTrips.IconsAlways,
        ["result-ads-challenge"] = Races.ResultAdTrips.IconsAlways,
        ["result-ads-coinparty"] = Races.ResultAdTrips.IconsAlways,
        ["result-ads-partyevent"] = Races.ResultAdTrips.IconsAlways,
        ["result-ads-stage"] = Stage.StageResultAdTrips.IconsAlways,
    };

    /// <summary>
    /// Plays on until the condition holds, for at most a minute of real time: the server answers in real time, and
    /// other journeys may run beside this one.
    /// </summary>
    static void WaitFor(Player player, Func<bool> condition)
    {
        // The condition is tested before the first wait, so one that already holds costs no time.
        // Running out of time neither throws nor returns anything: the journey simply goes on, and
        // a missing answer shows only in a later step or picture. Until in TakeoverJourneys
        // reports it instead.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(60)) player.Wait(6);
    }

    /// <summary>
    /// Runs the journeys whose names contain the filter in both languages, writing NAME.LANG.png files: from the
    /// game's real window on the display given, or drawn in software without one.
    /// </summary>
    public static IReadOnlyList<string> Replay(string folder, string filter, bool failOnFaults, Action<string> report,
        XDisplay? window = null) =>
        Replay(folder, name => name.Contains(filter, StringComparison.OrdinalIgnoreCase), failOnFaults, report, window);

    /// <summary>Replays the journeys whose names pass the test.</summary>
    public static IReadOnlyList<string> Replay(string folder, Func<string, bool> which, bool failOnFaults, Action<string> report,
        XDisplay? window = null)
    {
        // A folder that already exists is no error, so replays can go to the same place again.
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (name, run) in All)
        {
            if (!which(name)) continue;
            // The country decides which language the game speaks; the language code goes only into
            // file names and reports. A shot "map" thus gives map.ja.png and map.en.png.
            foreach (var (country, language) in new[] { ("JP", "ja"), ("US", "en") })
            {
                // Only names listed in ServerConfigs get a server here; for the others it stays
                // null, which using accepts. It is made anew for each language, so the English run
                // does not meet what the Japanese run left on it. Being declared before the
                // player, it is disposed after it.
                using var server = ServerConfigs.TryGetValue(name, out var config) ? new JourneyServer(new MovableClock(Player.FirstMorning), config) : null;
                using var player = Player.Start(country, failOnFaults, server, name: name, window: window);
                run(player, shot =>
                {
                    // The path is recorded and reported only once Shot has returned, so a picture
                    // that throws is not listed as written.
                    var path = Path.Combine(folder, $"{shot}.{language}.png");
                    player.Shot(path);
                    written.Add(path);
                    report(path);
                });
                // Faults are reported after the script has finished; if the script throws, this
                // line is not reached.
                foreach (var fault in player.Faults) report($"fault in {name} ({language}): {fault}");
            }
        }
        return written;
    }
}
