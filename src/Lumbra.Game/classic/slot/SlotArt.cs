namespace Lumbra.Game.classic.slot;

/// <summary>The slot machine's sprites.</summary>
public static class SlotArt
{
    public const string Frame = "slot_frame";
    public const string ReelBack = "slot_reel_bg";
    public const string PayTable = "slot_paytable_bg";
    public const string LampOn = "slot_lamp_on";
    public const string LampOff = "slot_lamp_off";

    public static string Symbol(int symbol) => Symbols[Math.Clamp(symbol, 1, 7) - 1];

    // Made once: the reels ask for their faces every frame.
    static readonly string[] Symbols = [.. Enumerable.Range(1, 7).Select(n => "slot_symbol_" + n)];
}
