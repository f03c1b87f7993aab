namespace Lumbra.Engine;

public enum CursorShape { Arrow, Hand }

/// <summary>The pointer's shape: a hand over anything that can be clicked. The host shows it.</summary>
public static class Cursor
{
    public static CursorShape Shape { get; internal set; }
}
