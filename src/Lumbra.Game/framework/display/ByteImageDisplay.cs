using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>
/// Shows a picture from a byte asset on the object's renderer, on a private copy of a template material.
/// A missing asset hides the object; a later asset that exists shows it again.
/// </summary>
public abstract class ByteImageDisplay : Behaviour
{
    Texture? shown;

    protected void Show(string path, Material? template)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null)
        {
            GameObject.SetActive(false);
            return;
        }
        var texture = Kest.TextureCustom.ToTexture2D(asset, TextureFormat.RGBA32, FilterMode.Bilinear);
        if (GameObject.GetComponent<MaterialRenderer>() is { } renderer)
            renderer.SharedMaterial = new Material(template ?? new Material()) { MainTexture = texture };
        // Each showing decodes a new texture; the one it replaces is ours alone.
        if (shown is not null) Runtime.Current.Textures.Release(shown);
        shown = texture;
        GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (shown is not null) Runtime.Current.Textures.Release(shown);
        shown = null;
    }
}
