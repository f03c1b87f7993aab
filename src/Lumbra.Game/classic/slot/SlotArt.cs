namespace Lumbra.Game.classic.slot;

/// <summary>The slot machine's sprites.</summary>
public static class SlotArt
{
    public const string Frame = "slot_frame";
    public const string ReelBack = "slot_reel_bg";
    public const string PayTable = "slot_paytable_bg";
    public const string LampOn = "slot_lamp_on";
    public const string LampOff = "slot_lamp_off";

    public static string Symbol(int symbol) => "slot_symbol_" + Math.Clamp(symbol, 1, 7);
}
