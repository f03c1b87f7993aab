/*
 * Yields one 96 by 96 ball per row of the colour table, all from a single SVG template, so a
 * change to the drawing reaches each colour and a new row adds a sprite.
 */
using Lumbra.Content.Baking;

namespace Lumbra.Content.Families;

/// <summary>
/// The current ball, one per column colour ("hist_window_red" for B to "hist_window_green" for O): a glossy ball with a
/// white window that carries the tinted digits.
/// </summary>
public sealed class StageBallFamily : ISpriteFamily
{
    const string Ink = "#5a3420";

    /// <summary>
    /// Name ends the sprite's name, so renaming a row renames its sprite. Light, Body and Shade are
    /// the gradient's stops from highlight to rim, and Shade also rings the window.
    /// </summary>
    static readonly (string Name, string Light, string Body, string Shade)[] Columns =
    [
        ("red", "#ff8f86", "#ec4a4f", "#b32a38"),
        ("blue", "#7fd0ff", "#2f95ea", "#1c62ad"),
        ("purple", "#d3a4ff", "#9a5be0", "#6a36a8"),
        ("yellow", "#ffe581", "#ffb92e", "#cf7f12"),
        ("green", "#a5ea6c", "#52b93a", "#2f8328"),
    ];

    /// <summary>
    /// The gradient's centre is a fraction of the ball's own box: 5 + .36 * 86 puts the highlight
    /// near x 36, left of the middle at 48.
    /// </summary>
    public IEnumerable<SpriteSource> Sprites() => Columns.Select(c => new SpriteSource("stage", "hist_window_" + c.Name, $$"""
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">
          <defs><radialGradient id="b" cx=".36" cy=".28" r=".8"><stop stop-color="{{c.Light}}"/><stop offset=".6" stop-color="{{c.Body}}"/><stop offset="1" stop-color="{{c.Shade}}"/></radialGradient></defs>
          <ellipse cx="48" cy="90" rx="30" ry="4" fill="#3b2410" opacity=".18"/>
          <circle cx="48" cy="47" r="43" fill="url(#b)" stroke="{{Ink}}" stroke-width="3"/>
          <circle cx="48" cy="48" r="29" fill="#fff" stroke="{{c.Shade}}" stroke-width="2.6"/>
          <path d="M26 38A24 24 0 0 1 40 24" fill="none" stroke="#f1e6d6" stroke-width="3" stroke-linecap="round"/>
          <ellipse cx="28" cy="16" rx="11" ry="6" fill="#fff" opacity=".55" transform="rotate(-30 28 16)"/>
        </svg>
        """, $"{nameof(StageBallFamily)} {c.Name}"));
}
