/*
 * Turns a tap into the opening of a cell. OnClick settles an armed skill or the gimmick's own
 * reaction first; what is left goes to Match, which looks for the cell's number among the balls
 * drawn so far and ends in a hit, a half-opened Double or a miss. Opening keeps the cell and the
 * manager's totals in step: holeCount rises when hole is set, and deleteSkillBlockCount falls when
 * a gimmick cell opens or loses its gimmick. The line check reads hole, so it comes after that.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlock
{
    /// <summary>A tap on the cell: an armed skill first, then the gimmick's reaction, then the match with the balls drawn.</summary>
    public void OnClick()
    {
        var c = Controller;
        var m = blockmanager;
        if (c is null || m is null) return;
        if (c.changeSkillFlag)
        {
            // The mark doubles as the permission: SkillMarks hides it on cells of found lines, so
            // a tap there does nothing and the skill stays armed.
            if (skillsprite is { Enabled: true }) m.ChangeBlock(this);
            return;
        }
        if (c.deleteSkillFlag)
        {
            if (IsGimmick) RemoveGimmick(c, m);
            return;
        }
        // The Change and Delete branches return before this test, so they also work outside the
        // Ready mode.
        if (hole || NewStageModeManager.gameMode != Mode.Ready) return;
        if (RefusesTaps) return;
        if (c.freeSkillFlag)
        {
            OpenByFree(c, m);
            return;
        }
        // Glass and Bomb use the tap up. A bee or an AllShuffle breaks out instead, so the same
        // tap is still matched and may count as a miss.
        switch (type)
        {
            case BlockType.Glass:
                TapGlass(m);
                return;
            case BlockType.Bomb:
                m.BombAnimation();
                return;
            case BlockType.Bee when !closeflag:
                BeeFly();
                break;
            case BlockType.AllShuffle:
                m.AllShuffle(this);
                break;
        }
        Match(c, m);
    }

    /// <summary>Cells that take no tap at all for now, the Free skill included.</summary>
    public bool RefusesTaps => type switch
    {
        BlockType.Unbreakable => true,
        BlockType.TurnShutter => TurnShut,
        BlockType.TimeShutter => closeflag,
        _ => false,
    };

    void RemoveGimmick(CardHost c, NewBlockManager m)
    {
        // An opened cell has already left the gimmick count; only a cell that still waits to open is taken off it.
        var counted = !hole;
        // A Double with one half open turns into a fully opened cell. Because counted was read
        // before hole changes, the cell still leaves the gimmick count below.
        if (type == BlockType.Double && doubleholenum >= 1 && !hole)
        {
            hole = true;
            m.holeCount++;
        }
        type = BlockType.Normal;
        if (verticalObj is not null)
        {
            verticalObj.Transform.LocalScale = Vector3.One;
            verticalObj.Transform.LocalEulerAngles = Vector3.Zero;
        }
        // FadeDigits may have left these digits transparent, so their alpha goes back to 1 along
        // with their angle.
        foreach (var d in new[] { num1, num10 })
        {
            if (d is null) continue;
            d.Transform.LocalEulerAngles = Vector3.Zero;
            d.Alpha = 1;
        }
        foreach (var d in new[] { num1_1, num10_1, num1_2, num10_2 }) d?.Enabled = false;
        c.deleteSkillFlag = false;
        if (counted) m.deleteSkillBlockCount--;
        platesprite?.SpriteName = clearBlock ? CellSprites.CardClear : CellSprites.Card;
        gimmickSprite?.Enabled = false;
        particle?.Play();
    }

    void OpenByFree(CardHost c, NewBlockManager m)
    {
        hole = true;
        if (IsGimmick) m.deleteSkillBlockCount--;
        m.holeCount++;
        m.PlayHole();
        skillsprite?.Enabled = false;
        c.SkillGaugeAdd(m.GetSkill());
        c.freeSkillFlag = false;
        // This draw can make a Move cell swap places with this one, so the line check must read
        // indexY and indexX after it.
        if (m.rules.PushOnFree) m.Push();
        m.CheckBingo(indexY, indexX, cardNum);
        if (c.searchSkilCount <= 0) c.searchSkillFlag = false;
        if (m.tutorialFlg) m.TutorialNext();
    }

    void TapGlass(NewBlockManager m)
    {
        // The life before the tap picks the sound: from 5, the taps play Glass1, Glass2, Glass3,
        // Glass3 and Glass4, and the fifth breaks the glass. That tap is not matched; the number
        // needs another one.
        var before = glassLife;
        glassLife--;
        if (before >= GlassLifeNew + 1) return;
        MainManager.SoundType? sound = before switch
        {
            5 => MainManager.SoundType.Glass1,
            4 => MainManager.SoundType.Glass2,
            3 or 2 => MainManager.SoundType.Glass3,
            _ => MainManager.SoundType.Glass4,
        };
        MainManager.instance?.PlaySound(sound.Value);
        if (before > 1) return;
        glassParticle?.Play();
        type = BlockType.Normal;
        m.deleteSkillBlockCount--;
    }

    void Match(CardHost c, NewBlockManager m)
    {
        if (type == BlockType.Skill)
        {
            c.Miss();
            return;
        }
        // The search covers the pushNum balls already out, so a number missed earlier can still be
        // opened.
        for (var k = 0; k < m.pushNum; k++)
        {
            var ball = m.ary2[k];
            if (type == BlockType.Double)
            {
                // The half opened last is skipped, so tapping again cannot open the same half
                // twice.
                if (ball == BlockNum && doubleholenum != 1) { OpenHalf(c, m, 1, ball); return; }
                if (ball == BlockNum2 && doubleholenum != 2) { OpenHalf(c, m, 2, ball); return; }
                continue;
            }
            if (ball != BlockNum) continue;
            hole = true;
            m.holeCount++;
            if (IsGimmick) m.deleteSkillBlockCount--;
            Hit(c, m, ball);
            m.CheckBingo(indexY, indexX, cardNum);
            if (c.searchSkilCount <= 0) c.searchSkillFlag = false;
            return;
        }
        c.Miss();
    }

    void OpenHalf(CardHost c, NewBlockManager m, int half, int ball)
    {
        Hit(c, m, ball);
        if (c.searchSkilCount <= 0) c.searchSkillFlag = false;
        // A value other than 0 means the other half was opened earlier. With 1 stored and
        // BlockNum2 drawn, this second half opens the whole cell; a first half leaves both totals
        // alone.
        if (doubleholenum != 0)
        {
            hole = true;
            m.holeCount++;
            m.deleteSkillBlockCount--;
        }
        m.CheckBingo(indexY, indexX, cardNum);
        doubleholenum = half;
        SetGimmick(half == 1 ? CellSprites.DoubleFirstOpen : CellSprites.DoubleSecondOpen);
        Stamp();
    }

    // A hit sounds and stamps; on the ball on show it fills the gauge and, with one card, draws the next ball at once.
    void Hit(CardHost c, NewBlockManager m, int ball)
    {
        m.PlayHole();
        skillsprite?.Enabled = false;
        if (ball != m.CurrentBall) return;
        c.SkillGaugeAdd(m.GetSkill());
        if (!NewStageModeManager.DoubleSheat || m.rules.SingleCard) m.Push();
    }
}
