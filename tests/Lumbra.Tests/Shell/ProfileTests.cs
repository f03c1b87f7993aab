/*
 * Runs the name input window, the profile page and the avatar icons against a StateFixture, which
 * supplies the game data, the saved preferences and the frame loop. xUnit builds a new instance
 * per test, so the constructor starts the state and then adds a MainManager before a window is
 * made. A test then prepares game.Data, builds its window through a layout or ProfileMenu, and
 * calls Runtime.Step so the components react. Results are read from labels, from game.Data and
 * from Prefs.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Shell;

/// <summary>The name input, my page and the avatars over a real game state and the baked content.</summary>
public sealed class ProfileTests : IDisposable
{
    readonly StateFixture game = new();
    readonly MainManager main;

    public ProfileTests()
    {
        game.Start();
        main = new GameObject("Main").AddComponent<MainManager>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the window and runs one frame, in which it decides whether to open by itself. Stage
    /// counts and names must therefore be in game.Data before this call.
    /// </summary>
    NameInputWindow MakeName(bool cat = false, bool baby = false)
    {
        var name = NameInputLayout.Make(new GameObject("Screen"), cat, baby);
        game.Runtime!.Step(default);
        return name;
    }

    /// <summary>
    /// The number of entries in stageStars is what counts as cleared stages, so the list is emptied
    /// first and then gets one entry of 3 stars per stage.
    /// </summary>
    void Stages(int count)
    {
        game.Data.stageStars.Clear();
        for (var i = 0; i < count; i++) game.Data.stageStars.Add(3);
    }

    /// <summary>
    /// Four and five sit on either side of the threshold. Below it the window stays shut and its
    /// title stays empty.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_player_is_asked_for_a_name_once_five_stages_are_cleared(int cleared, bool asked)
    {
        Stages(cleared);
        var name = MakeName();
        Assert.Equal(asked, name.window!.openFlag);
        Assert.Equal(asked, name.firstOpenFlg);
        Assert.Equal(asked ? "お家の名前を決めましょう！" : "", name.titleText!.Text);
    }

    [Fact]
    public void A_player_with_a_name_is_not_asked_again()
    {
        // Ten stages are enough to trigger the question, so the existing name is the only thing
        // that keeps the window shut.
        Stages(10);
        game.Data.userName = "Hana";
        Assert.False(MakeName().window!.openFlag);
        // Finding a name also stores the "already entered" flag, although the player never pressed
        // OK.
        Assert.Equal(1, Prefs.GetInt(NameInputWindow.AlreadyNameInputFlag_SaveKey));
    }

    [Theory]
    [InlineData("\u3000\u3000\u3000", null)]
    [InlineData("   ", null)]
    [InlineData(" Hana ", " Hana ")]
    [InlineData("ハナ", "ハナ")]
    public void Blank_names_are_refused_and_others_are_kept_as_typed(string typed, string? kept)
    {
        var name = MakeName();
        name.Open();
        name.inputName!.Value = typed;
        name.SaveUserName();
        // A refusal leaves the window open, the name empty and the flag at 0; an accepted name
        // closes the window and sets the flag to 1.
        Assert.Equal(kept is null, name.window!.openFlag);
        Assert.Equal(kept ?? "", game.Data.userName);
        Assert.Equal(kept is null ? 0 : 1, Prefs.GetInt(NameInputWindow.AlreadyNameInputFlag_SaveKey));
    }

    [Fact]
    public void OK_on_the_unchanged_name_closes_without_saving()
    {
        game.Data.userName = "Hana";
        var name = MakeName();
        name.Open();
        // The coin count is a marker changed in memory only. Had OK written the state, the second
        // Start below would read 777 back.
        game.Data.coinNum = 777;
        name.SaveUserName();
        Assert.False(name.window!.openFlag);
        game.Start();
        Assert.NotEqual(777, game.Data.coinNum);
    }

    [Fact]
    public void A_suggestion_only_fills_the_input_and_OK_then_takes_it()
    {
        game.Data.userName = "Hana";
        var name = MakeName();
        name.Open();
        name.RandomName();
        var suggested = name.inputName!.Value;
        // The suggestion comes from the list that matches the current language, so the expected
        // list is chosen by the same Japanese(false) call the game offers.
        Assert.Contains(suggested, MainManager.Japanese(false) ? name.japaneseName : name.englishName);
        // The saved name must still be the old one here, because only SaveUserName copies the
        // input into the data.
        Assert.Equal("Hana", game.Data.userName);

        name.SaveUserName();
        Assert.Equal(suggested, game.Data.userName);
    }

    [Fact]
    public void A_dog_is_renamed_in_its_own_row_and_may_be_named_blank()
    {
        var dog = MakeName(cat: true);
        Assert.Equal("わんこの名前を決めましょう！", dog.titleText!.Text);
        // The 1 and 0 are the item and identity of the dog's row, the same pair used to look the
        // row up after saving. The player's own name has to stay empty.
        dog.OpenCatName("Pochi", 1, 0);
        dog.inputName!.Value = "Taro";
        dog.SaveUserName();
        Assert.Equal("Taro", game.State.oRMAccess!.GetDataItemOne(1, 1, 0)!.name);
        Assert.Equal("", game.Data.userName);
    }

    /// <summary>
    /// 7 of 20 is 0.35, shown as 35%. With no cards the rate is 0% instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 20, "35%")]
    [InlineData(5, 0, "0%")]
    [InlineData(0, 9, "0%")]
    public void The_bingo_rate_is_whole_percent(int bingos, int cards, string shown) =>
        Assert.Equal(shown, MyPage.BattleBingoRate(bingos, cards));

    /// <summary>
    /// 2 of 3 is 0.6666…, rounded up to 0.667, while 2 of 4 drops its zeros and reads 0.5. No
    /// parties gives 0, even with a ranked count of 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "0.333")]
    [InlineData(2, 4, "0.5")]
    [InlineData(2, 3, "0.667")]
    [InlineData(0, 3, "0")]
    [InlineData(3, 0, "0")]
    public void The_party_ranking_rate_has_three_decimals_without_trailing_zeros(int ranked, int parties, string shown) =>
        Assert.Equal(shown, MyPage.PartyRankingRate(ranked, parties));

    [Fact]
    public void My_page_fills_its_statistics_and_falls_back_to_the_first_avatar()
    {
        game.Data.my_BattleBingoNum = 7;
        game.Data.my_BattleCardNum = 20;
        var window = MyPageLayout.Make(new GameObject("Screen"), null, out var page);
        window.Open();
        game.Runtime!.Step(default);
        // The unknown avatar is set only after the page is up, so the fallback to Avatar_1 has to
        // come from refreshing an open page.
        game.Data.my_Avatar = 99;
        game.Runtime!.Step(default);
        page.OpenMypage();
        Assert.Equal("35%", page.battleBingoRateLabel!.Text);
        Assert.Equal("20", page.battleCardNumLabel!.Text);
        Assert.Equal("Avatar_1", page.avatar!.SpriteName);
        Assert.Equal(1, Prefs.GetInt(MyPage.FirstMypageKey));
    }

    [Fact]
    public void My_page_says_a_nameless_player_has_no_name_yet_and_shows_the_name_once_chosen()
    {
        game.Data.userName = "";
        var window = MyPageLayout.Make(new GameObject("Screen"), null, out var page);
        window.Open();
        game.Runtime!.Step(default);
        Assert.Equal("なまえ未設定", page.userName!.Text);

        // The open page picks up the new name on the next frame without being reopened, and shows
        // it with its spaces.
        game.Data.userName = " Hana ";
        game.Runtime!.Step(default);
        Assert.Equal(" Hana ", page.userName.Text);
    }

    [Fact]
    public void The_first_look_at_my_page_marks_the_avatar_choice_as_new_and_the_next_does_not()
    {
        var menu = ProfileMenu.Attach(new GameObject("Screen"), (-180, 340), (180, 340));
        var page = menu.myPage!;
        menu.OpenMyPage();
        game.Runtime!.Step(default);
        Assert.True(page.avatarNewText!.ActiveSelf);
        Assert.True(page.avatarIconList[1].newLabel!.ActiveSelf);

        // Sixty frames pass before and after Close, so the window is closed well after it opened
        // and reopened well after it closed.
        for (var i = 0; i < 60; i++) game.Runtime.Step(default);
        menu.myPageWindow!.Close();
        for (var i = 0; i < 60; i++) game.Runtime.Step(default);
        menu.OpenMyPage();
        game.Runtime.Step(default);
        Assert.False(page.avatarNewText.ActiveSelf);
        Assert.False(page.avatarIconList[1].newLabel!.ActiveSelf);
    }

    [Fact]
    public void The_first_look_at_my_page_takes_the_new_mark_off_its_button_and_keeps_the_one_on_the_page()
    {
        var menu = ProfileMenu.Attach(new GameObject("Screen"), (-180, 340), (180, 340));
        for (var i = 0; i < 3; i++) game.Runtime!.Step(default);
        menu.OpenMyPage();
        for (var i = 0; i < 3; i++) game.Runtime!.Step(default);
        var page = menu.myPage!;
        // newtext is the mark on the button that leads to the page, and newtext4 the one on the
        // page itself. Opening the page clears just the first.
        Assert.False(page.newtext!.ActiveSelf);
        Assert.True(page.newtext4!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(MyPage.FirstMypageKey));
    }

    [Fact]
    public void Only_other_avatars_than_the_first_and_the_worn_one_are_new_and_only_once()
    {
        game.Data.my_Avatar = 3;
        var icons = Enumerable.Range(1, 4).Select(n =>
        {
            var icon = new GameObject("Avatar " + n).AddComponent<AvatarIcon>();
            icon.num = n;
            return icon;
        }).ToList();
        // Avatar 1 is the default and 3 is worn, which leaves 2 and 4 as new.
        Assert.Equal([false, true, false, true], icons.Select(i => i.GetNewFlag()));
        // Hiding and showing the icon again uses up its mark, so avatar 2 is no longer new
        // afterwards.
        icons[1].GameObject.SetActive(false);
        icons[1].GameObject.SetActive(true);
        Assert.False(icons[1].GetNewFlag());

        icons[3].AvatarChange();
        Assert.Equal(4, game.Data.my_Avatar);
    }
}
