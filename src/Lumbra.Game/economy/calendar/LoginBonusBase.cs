using Lumbra.Engine;

namespace Lumbra.Game.economy;

/// <summary>One day of the login calendar: its page, its item, the veil of a day gone and today's stamp.</summary>
public sealed class LoginBonusBase : Behaviour
{
    public SpriteView? icon, frame, check, filter;
    public Label? desLabel;
}
