/*
 * Merges the server's copy of the player's state into the local save and database. ApplyRestore is
 * the way in: it checks the answer, has Readable test the text values, lets Merge write stars,
 * items, room and profile, and then finishes with InitDeleteFlg or InitData. The steps share three
 * fields of the class: overwrite empties local data first, catFlag lets dogs and furniture take
 * part, and save notes that a step ran which calls for a new level calculation.
 */
using System.Globalization;
using Lumbra.Game.state;
using Lumbra.Game.state.backup;
using Category = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Game.shell;

/// <summary>
/// The restore of the player's state from the server: stars of four maps (the higher of local and server per
/// stage), owned-item counters, dogs, furniture and the profile counters. The whole answer is read before anything
/// changes, so a malformed value leaves local data as it was and the restore pending.
/// </summary>
public sealed partial class MainManager
{
    /// <summary>
    /// Highest dog number accepted from the server; LoadCatAsServer skips numbers outside 1 to 18.
    /// </summary>
    public const int CatNumberMax = 18;
    /// <summary>Each furniture kind of the catalogue comes in four variants.</summary>
    public const int FurnitureCatalogueSize = 4;
    /// <summary>
    /// Compared with the item number, not the category, when LoadItemAsServer decides on LastUse.
    /// </summary>
    const int FurnitureOnlyBed = 1;

    /// <summary>The restore answer; its keys are the server's.</summary>
    public sealed class UserStatusItems
    {
        /// <summary>
        /// When false, nothing is merged but the restore still completes.
        /// </summary>
        public bool status;
        /// <summary>
        /// Must be true along with status, or the answer is dropped and the restore stays pending.
        /// </summary>
        public bool eof;
        /// <summary>
        /// One digit per stage, starting with stage 1: "302" means 3, 0 and 2 stars.
        /// </summary>
        public string? userAchieve, userEvent, userDifficult, userDifficult2;
        public string? userItems;
        public List<CatState?>? userCats;
        /// <summary>
        /// Index 0 is item 1 of the kind. A null array leaves that kind untouched.
        /// </summary>
        public int[]? h1Array, b1Array, t1Array, f1Array, fd1Array, w1Array, wd1Array, m1Array, d1Array;
        /// <summary>
        /// There is one position per kind, and it is passed along with each item of that kind.
        /// </summary>
        public int h1x, h1y, h1f, b1x, b1y, b1f, t1x, t1y, t1f, m1x, m1y, m1f, d1x, d1y, d1f;
        public string? profile;
        public int battle_count, battle_card_count, battle_bingo_count;
        public int battle_bingo_rate, battle_open_time_ave, party_ranking_rate, party_open_time_ave;

        public sealed class CatState
        {
            public string? name;
            /// <summary>
            /// st03 is part of a dog's row key together with no. The others hold strokes, meals,
            /// scale, couple time, skill time and, when positive, an unlocked skill.
            /// </summary>
            public int st01, st02, st03, st04, st05, st06, st07;
            public int no;
            public int useFlag;
        }
    }

    /// <summary>One furniture array of the answer with its category and the placed item's position.</summary>
    static IEnumerable<(int[]? uses, Category category, int x, int y, int f)> Furniture(UserStatusItems a) =>
    [
        (a.h1Array, Category.Bed, a.h1x, a.h1y, a.h1f),
        (a.b1Array, Category.Bowl, a.b1x, a.b1y, a.b1f),
        (a.t1Array, Category.Pool, a.t1x, a.t1y, a.t1f),
        (a.f1Array, Category.Ground, 0, 0, 0),
        (a.fd1Array, Category.Food, 0, 0, 0),
        (a.w1Array, Category.BackGround, 0, 0, 0),
        (a.wd1Array, Category.Fence, 0, 0, 0),
        (a.m1Array, Category.Hurdle, a.m1x, a.m1y, a.m1f),
        (a.d1Array, Category.Toy, a.d1x, a.d1y, a.d1f),
    ];

    /// <summary>The profile fields that positions 1 to 14 of the profile string restore.</summary>
    static readonly Action<SaveData.Data, int>[] ProfileFields =
    [
        (d, v) => d.my_Avatar = v, (d, v) => d.my_Party1st = v, (d, v) => d.my_PartyCount = v,
        (d, v) => d.my_PartyRankingCount = v, (d, v) => d.my_ChallengeTrophyGoldBig = v,
        (d, v) => d.my_ChallengeTrophyGoldMiddle = v, (d, v) => d.my_ChallengeTrophyGoldSmall = v,
        (d, v) => d.my_ChallengeTrophySilverBig = v, (d, v) => d.my_ChallengeTrophySilverMiddle = v,
        (d, v) => d.my_ChallengeTrophySilverSmall = v, (d, v) => d.my_ChallengeTrophyBronzeBig = v,
        (d, v) => d.my_ChallengeTrophyBronzeMiddle = v, (d, v) => d.my_ChallengeTrophyBronzeSmall = v,
        (d, v) => d.my_ChallengeMAXSheet = v,
    ];

    /// <summary>The restore's answer handler; none (it did not parse) changes nothing and leaves the restore pending.</summary>
    public void ApplyRestore(UserStatusItems? answer)
    {
        if (answer is null || SaveData.instance is not { } s) return;
        if (answer.status)
        {
            if (!answer.eof || s.oRMAccessMst is not { IsOpen: true }) return;
            // Has to pass before Merge starts, because Merge deletes rows in overwrite mode and
            // Whole throws on bad text, which would leave the data half changed.
            if (!Readable(answer))
            {
                Lumbra.Engine.Log.Warning("The restore answer holds a malformed value; local data stays as it was.");
                return;
            }
            Merge(s, answer);
        }
        // Cleared only after Merge, which reads it to decide whether to empty the local data.
        if (overwrite)
        {
            overwrite = false;
            InitDeleteFlg();
            return;
        }
        InitData();
    }

    /// <summary>Every star is a digit and every "_"-separated part a whole number.</summary>
    static bool Readable(UserStatusItems a)
    {
        // Digits only, so that subtracting '0' in MergeStars gives 0 to 9.
        foreach (var stars in new[] { a.userAchieve, a.userEvent, a.userDifficult, a.userDifficult2 })
            if (stars is not null && !stars.All(char.IsAsciiDigit)) return false;
        if (!string.IsNullOrEmpty(a.userItems) && !a.userItems.Split(StatusBackup.ItemSeparator).All(IsWhole)) return false;
        // Tests just the parts Merge will use: the first, the owned-row count, is skipped, and so
        // is anything past the fourteen restored fields.
        return string.IsNullOrEmpty(a.profile) || a.profile.Split(ProfileSeparator).Skip(1).Take(ProfileFields.Length).All(IsWhole);
    }

    /// <summary>
    /// Accepts "-1" but refuses an empty part, spaces and values too large for an int, so "1__2"
    /// fails. Whole must keep the same number style, or text accepted here could throw there.
    /// </summary>
    static bool IsWhole(string part) => int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    static int Whole(string part) => int.Parse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    void Merge(SaveData s, UserStatusItems a)
    {
        var d = s.data;
        var db = s.oRMAccess;
        save = false;
        // With the local lists emptied, the server's stars win even where they are lower. Owned
        // items are deleted only if catFlag is set, since MergeRoom would not bring them back
        // otherwise.
        if (overwrite)
        {
            db?.DeleteStage();
            if (catFlag) db?.DeleteUserItem();
            d.stageStars.Clear();
            s.stageStarsData.eventStage1.Clear();
            s.stageStarsData.difficult.Clear();
            s.stageStarsData.difficult2.Clear();
            save = true;
        }
        MergeStars(s, a.userAchieve, d.stageStars, WorldManager.Mode.Normal);
        MergeStars(s, a.userEvent, s.stageStarsData.eventStage1, WorldManager.Mode.Event1);
        MergeStars(s, a.userDifficult, s.stageStarsData.difficult, WorldManager.Mode.Difficult);
        // The second difficult map is merged only when the answer also has stars for the first.
        if (!string.IsNullOrEmpty(a.userDifficult)) MergeStars(s, a.userDifficult2, s.stageStarsData.difficult2, WorldManager.Mode.Difficult2);
        if (!string.IsNullOrEmpty(a.userItems))
        {
            var parts = a.userItems.Split(StatusBackup.ItemSeparator);
            // The position in the string alone tells SetUserItems which counter to set, so the
            // order must match the one the server sends.
            for (var i = 0; i < parts.Length; i++) StatusBackup.SetUserItems(d, i, Whole(parts[i]));
            save = true;
        }
        if (catFlag) MergeRoom(s, a);
        if (!string.IsNullOrEmpty(a.profile))
        {
            var parts = a.profile.Split(ProfileSeparator);
            // Part 1 goes to field 0, the avatar. A shorter string leaves the remaining fields as
            // they were.
            for (var i = 1; i < parts.Length && i <= ProfileFields.Length; i++) ProfileFields[i - 1](d, Whole(parts[i]));
        }
        // Unlike stars, these counts replace the local ones without a comparison.
        d.my_BattleBingoNum = a.battle_bingo_count;
        d.my_BattleCardNum = a.battle_card_count;
        d.my_BattleNum = a.battle_count;
        // Runs last because the level is worked out from the merged stars.
        if (save) s.SetLevelFromStar(true);
    }

    /// <summary>Per stage the higher count wins; stages past the local list are added. Changed stages are written.</summary>
    void MergeStars(SaveData s, string? server, List<int> local, WorldManager.Mode mode)
    {
        if (string.IsNullOrEmpty(server)) return;
        for (var i = 0; i < server.Length; i++)
        {
            var stars = server[i] - '0';
            // With local stars 3, 1 and server "123", stage 1 keeps 3, stage 2 rises to 2 and
            // stage 3 is added with 3. Going in order means an added stage always lands at index
            // i.
            if (i < local.Count && local[i] >= stars) continue;
            if (i < local.Count) local[i] = stars;
            else local.Add(stars);
            s.StageSave((int)mode, i + 1, stars);
        }
        // Set for any non-empty string, even if no stage changed.
        save = true;
    }

    void MergeRoom(SaveData s, UserStatusItems a)
    {
        if (a.userCats is { } cats)
        {
            foreach (var cat in cats)
                if (cat is not null) LoadCatAsServer(s, cat);
            // These loads follow the loop so that they run once, with the dogs' rows already
            // written.
            s.LoadUserCat();
            s.LoadCouplingCat();
            s.LoadSkillCoolTimeCat();
        }
        foreach (var (uses, category, x, y, f) in Furniture(a))
        {
            if (uses is null) continue;
            for (var i = 0; i < uses.Length; i++) LoadItemAsServer(s, category, i + 1, uses[i], x, y, f);
        }
    }

    /// <summary>A known dog keeps the higher love counts and takes the server's timers; an unknown one is added.</summary>
    void LoadCatAsServer(SaveData s, UserStatusItems.CatState cat)
    {
        if (cat.no < 1 || cat.no > CatNumberMax || s.oRMAccess is not { IsOpen: true } db) return;
        var kind = (int)Category.Cat;
        if (db.GetDataItemOne(kind, cat.no, cat.st03) is { } row)
        {
            if (cat.st01 > row.state01) db.UpdateDataState(kind, cat.no, cat.st03, (int)ORMAccess.StateType.Stroke, cat.st01);
            if (cat.st02 > row.state02) db.UpdateDataState(kind, cat.no, cat.st03, (int)ORMAccess.StateType.Eat, cat.st02);
            // Scale and both times are taken even when lower than the local ones, while the skill
            // below can only be unlocked, never locked again.
            db.UpdateDataState(kind, cat.no, cat.st03, (int)ORMAccess.StateType.Scale, cat.st04);
            db.UpdateDataState(kind, cat.no, cat.st03, (int)ORMAccess.StateType.CoupleTime, cat.st05);
            db.UpdateDataState(kind, cat.no, cat.st03, (int)ORMAccess.StateType.SkillTime, cat.st06);
            if (cat.st07 > 0) db.UnlockSkill(kind, cat.no, cat.st03);
        }
        else if (cat.st01 >= 0)
        {
            // A dog not yet in the database is added only if its stroke count is not negative.
            db.InsertDataItem(kind, cat.no, cat.st01, cat.st02, cat.st03, cat.st04, cat.st05, cat.st06, cat.st07 > 0 ? 1 : 0,
                0, 0, 0, cat.useFlag);
        }
        // Comes after the insert so that a new dog's row exists to be named; an empty name keeps
        // the present one.
        if (!string.IsNullOrEmpty(cat.name)) db.UpdateName(kind, cat.no, cat.st03, cat.name);
        save = true;
    }

    /// <summary>A furniture piece owned here takes the server's use and place; one the server owns is added.</summary>
    void LoadItemAsServer(SaveData s, Category category, int item, int use, int x, int y, int f)
    {
        if (item <= 0 || item > FurnitureCatalogueSize || s.oRMAccess is not { IsOpen: true } db) return;
        // The LastUse test goes first and wins over Use. Otherwise a piece is in use only when
        // both f and use are 1.
        var state05 = f == (int)ORMAccess.State05Type.LastUse && item == FurnitureOnlyBed ? ORMAccess.State05Type.LastUse
            : f == 1 && use == 1 ? ORMAccess.State05Type.Use : ORMAccess.State05Type.NotUse;
        var kind = (int)category;
        // The stored count is one less than the server's, so 3 becomes 2. A missing piece with a
        // use below 0 is not added.
        if (db.GetDataItemOne(kind, item, 0) is not null) db.UpdateDataItem(kind, item, 0, use - 1, x, y, (int)state05);
        else if (use >= 0) db.InsertDataItem(kind, item, x, y, 0, 0, (int)state05, 0, 0, 0, 0, 0, use - 1);
        save = true;
    }
}
