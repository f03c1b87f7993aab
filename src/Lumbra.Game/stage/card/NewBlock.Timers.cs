using Lumbra.Engine;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlock
{
    const float CoverPhase = 3.5f;
    const float MemoryDelay = 10f;
    const float BeePhase = 3.5f;
    const float BeeFrameTime = 0.2f;
    const int BeeFrames = 6;
    const float ShutterOpenTime = 5f;
    const float ShutterFrameTime = 0.08f;
    const int ShutterShut = 4;
    const int TurnTop = 4;
    const int TurnRefusedAbove = 3;

    /// <summary>The frame time for a gimmick's timers; they stand still while the play is stopped.</summary>
    static float Tick => Stopped ? 0f : Time.DeltaTime;

    /// <summary>A cover that comes and goes: 3.5 seconds each way with a one-second fade, the number first.</summary>
    void CloseTimer()
    {
        if (hole || gimmickSprite is null) return;
        closeTimer += Tick;
        if (closeTimer <= CoverPhase || Tick == 0) return;
        var fade = closeflag ? Tick : -Tick;
        FadeCover(fade);
        FadeDigits(-fade);
        if (!closeflag && gimmickSprite.Alpha <= 0) Flip(true);
        else if (closeflag && gimmickSprite.Alpha >= 1) Flip(false);
    }

    /// <summary>A cover that comes after ten seconds and stays for the rest of the play.</summary>
    void MemoryTimer()
    {
        if (closeflag || gimmickSprite is null) return;
        closeTimer += Tick;
        if (closeTimer <= MemoryDelay || Tick == 0) return;
        FadeCover(Tick);
        FadeDigits(-Tick);
        if (gimmickSprite.Alpha >= 1) Flip(true);
    }

    void TurnSpin()
    {
        if (verticalObj is null || Stopped) return;
        var t = verticalObj.Transform;
        t.LocalEulerAngles = t.LocalEulerAngles with { Z = t.LocalEulerAngles.Z - 1 };
    }

    /// <summary>A bee that is present for 3.5 seconds, then away for 3.5; a tap while it is present sends it for a ball.</summary>
    void BeeTimer()
    {
        if (gimmickSprite is null) return;
        if (animeflag)
        {
            gimmickSprite.Alpha = 1;
            BeatWings();
            return;
        }
        if (hole) return;
        closeTimer += Tick;
        if (!closeflag)
        {
            BeatWings();
            if (closeTimer <= BeePhase || Tick == 0) return;
            FadeCover(-Tick);
            if (gimmickSprite.Alpha <= 0) Flip(true);
        }
        else
        {
            if (closeTimer <= BeePhase || Tick == 0) return;
            FadeCover(Tick);
            if (gimmickSprite.Alpha >= 1) Flip(false);
        }
    }

    void BeatWings()
    {
        animeTimer += Tick;
        if (animeTimer < BeeFrameTime) return;
        animeTimer = 0;
        animeNum = animeNum >= BeeFrames - 1 ? 0 : animeNum + 1;
        SetGimmick(CellSprites.Numbered(CellSprites.BeeFramePrefix, animeNum + 1));
    }

    /// <summary>A roller shutter: open five seconds, down in four steps, shut five seconds, up in four steps.</summary>
    void TimeShutterTimer()
    {
        SetGimmick(CellSprites.Numbered(CellSprites.TimeShutterPrefix, animeNum));
        if (hole) return;
        closeTimer += Tick;
        if (closeTimer <= ShutterOpenTime || Tick == 0) return;
        animeTimer += Tick;
        if (animeTimer < ShutterFrameTime) return;
        animeTimer = 0;
        animeNum += closeflag ? -1 : 1;
        if (!closeflag && animeNum >= ShutterShut) Flip(true);
        else if (closeflag && animeNum <= 0) Flip(false);
        SetGimmick(CellSprites.Numbered(CellSprites.TimeShutterPrefix, animeNum));
    }

    void TurnShutterLook()
    {
        if (hole) return;
        SetGimmick(CellSprites.Numbered(CellSprites.TurnShutterPrefix, Math.Clamp(turnNum, 0, TurnTop)));
    }

    /// <summary>Whether the ball-counted shutters are shut now: three balls in twelve.</summary>
    public static bool TurnShut => turnNum > TurnRefusedAbove;

    /// <summary>Moves the shared turn counter on at a drawn ball: up to 5, down to -1, and round again.</summary>
    public static void TurnMoveOn()
    {
        if (openflagturn)
        {
            turnNum++;
            if (turnNum > TurnTop) openflagturn = false;
        }
        else
        {
            turnNum--;
            if (turnNum < 0) openflagturn = true;
        }
    }

    void Flip(bool flag)
    {
        closeflag = flag;
        closeTimer = 0;
    }

    void FadeCover(float by)
    {
        if (gimmickSprite is not null) gimmickSprite.Alpha = Math.Clamp(gimmickSprite.Alpha + by, 0, 1);
    }

    void FadeDigits(float by)
    {
        if (num1 is not null) num1.Alpha = Math.Clamp(num1.Alpha + by, 0, 1);
        if (num10 is not null) num10.Alpha = Math.Clamp(num10.Alpha + by, 0, 1);
    }
}
