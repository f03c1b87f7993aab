using System.Collections;
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.textures;

namespace Lumbra.Game.framework.promotion;

/// <summary>
/// A cross-promotion icon: picks one of ten slots, downloads its picture and link, shows the picture on its own
/// mesh once both have arrived, and on a tap opens the downloaded link, or the default one until then.
/// </summary>
public sealed class IconManager : Behaviour
{
    public enum Mode
    {
        Init = 0,
        Connect = 1,
        Success = 2,
        Failure = 3,
        Complete = 4,
    }

    public const int Slots = 10;
    const string SlotFolder = "Icon/Icon_";
    const string LinkFile = "/url.txt";
    const string PictureFile = "/icon.png";

    public string Url = "";
    public string Icon = "";
    public Texture? defaultIcon;
    public string url = "";
    public Texture? icon;
    public Mode mode = Mode.Init;
    public bool isInit;

    /// <summary>The link a tap opens while no downloaded one is ready.</summary>
    public static string Default => PromotionSettings.DefaultLink;

    protected override void Awake() => InitUrl();

    // Both enabling and the first frame start the downloads, as the icon has always done.
    protected override void OnEnable() => Init();

    protected override void Start() => Init();

    protected override void Update() => InitSetIconTexture();

    public void InitUrl()
    {
        var slot = Runtime.Current.Random.Next(1, Slots + 1).ToString(CultureInfo.InvariantCulture);
        var folder = PromotionSettings.FolderAddress + SlotFolder + slot;
        Url = folder + LinkFile;
        Icon = folder + PictureFile;
    }

    public void Init()
    {
        if (isInit)
        {
            GetMore(Url, Icon);
            mode = Mode.Connect;
        }
        if (Material is { } material) material.MainTexture = defaultIcon;
    }

    public void InitSetIconTexture()
    {
        if (!isInit || mode != Mode.Success) return;
        if (Material is { } material) material.MainTexture = icon;
        mode = Mode.Complete;
    }

    Material? Material => GetComponent<MeshRenderer>()?.SharedMaterial;

    public void GetMore() => GetMore(Url, null, Icon, null);

    public void GetMore(Action<string>? setUrl, Action<Texture>? setIcon) => GetMore(Url, setUrl, Icon, setIcon);

    public void GetMore(string url, string icon) => GetMore(url, null, icon, null);

    public void GetMore(string url, Action<string>? setUrl, string icon, Action<Texture>? setIcon)
    {
        GetUrl(url, setUrl);
        GetIcon(icon, setIcon);
    }

    public void GetUrl(string url, Action<string>? setUrl) => StartCoroutine(Fetch(url, "urlが設定されていません。", "URLの取得に失敗しました。", d =>
    {
        this.url = d.Text;
        SetSuccess();
        setUrl?.Invoke(d.Text);
    }));

    public void GetIcon(string icon, Action<Texture>? setIcon) => StartCoroutine(Fetch(icon, "iconが設定されていません。", "アイコンの取得に失敗しました。", d =>
    {
        this.icon = TextureDecoding.Decode(d.Bytes, TextureFormat.RGBA32, FilterMode.Bilinear, "promotion icon");
        SetSuccess();
        if (this.icon is not null) setIcon?.Invoke(this.icon);
    }));

    IEnumerator Fetch(string address, string noAddress, string failed, Action<Download> arrived)
    {
        if (string.IsNullOrEmpty(address))
        {
            mode = Mode.Failure;
            FrameworkLog.Warning(noAddress);
            yield break;
        }
        var download = new Download(address);
        while (!download.IsDone) yield return null;
        if (download.Error is null) arrived(download);
        else
        {
            mode = Mode.Failure;
            FrameworkLog.Warning(failed);
        }
    }

    public void SetSuccess()
    {
        if (icon is not null && !string.IsNullOrEmpty(url)) mode = Mode.Success;
    }

    public void OnClick() => OpenMore(Default);

    public void OpenMore() => OpenMore(Default);

    /// <summary>Opens the downloaded link once picture and link are both in, else the given one.</summary>
    public void OpenMore(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            FrameworkLog.Warning("urlが設定されていません。");
            return;
        }
        Application.OpenURL(!string.IsNullOrEmpty(this.url) && icon is not null ? this.url : url);
    }

    public void OpenUrl(string url)
    {
        if (string.IsNullOrEmpty(url)) FrameworkLog.Warning("urlが設定されていません。");
        Application.OpenURL(url);
    }
}
