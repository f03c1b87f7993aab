using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// Shows one help picture by name: the drawn picture when the content has it, else the page composed of the
/// game's own sprites and texts (<see cref="HelpPages"/>); a name with neither hides the picture.
/// </summary>
public sealed class HelpPicture : Behaviour
{
    public (float w, float h) size = (400, 480);
    public string shown = "";
    GameObject? page;

    public bool Showing => IsAlive(page) && page!.ActiveSelf;

    public void Show(string name)
    {
        shown = name;
        if (IsAlive(page)) Destroy(page!);
        page = null;
        if (Runtime.Current.Content.HasSprite(name))
        {
            var picture = new Node(GameObject).Sprite(name);
            picture.Size = new System.Numerics.Vector2(size.w, size.h);
            page = picture.GameObject;
            return;
        }
        if (HelpPages.Find(name) is not { } found) return;
        var root = new Node(GameObject).Child("Page " + name);
        found.page.Build(root, size, found.japanese);
        page = root.GameObject;
    }
}
