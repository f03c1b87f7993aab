using System.Collections;
using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The only way the game changes screens: fades the current screen out while the next scene loads behind it,
/// switches the new scene in when the fade-out has ended, then fades it in. A request during a change is dropped.
/// </summary>
public sealed class SceneManager2 : Behaviour
{
    static SceneManager2? live;
    Runtime? owner;

    /// <summary>The live one of this run; one left from an engine that was replaced (a test) counts as missing.</summary>
    public static SceneManager2? instance => live is not null && live.owner == Runtime.Current && IsAlive(live) ? live : null;

    /// <summary>Shown from the request until the fade-in ends.</summary>
    public GameObject? loading;
    /// <summary>Full-screen fade panel: alpha 0 is clear, 1 covered.</summary>
    public Panel? fadeSprite;
    public float fadeTime = 0.3f;
    public float fadeTimer;
    Action updateFunc = static () => { };
    public string nextSceneName = "";
    public SceneLoadOperation? asyncOperation;
    public bool sceneChangeTiming;

    /// <summary>Whether a change is running (fading out or switching).</summary>
    public bool Changing => nextSceneName.Length > 0;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(this);
            return;
        }
        live = this;
        owner = Runtime.Current;
        DontDestroyOnLoad(GameObject);
        updateFunc = FadeIn;
        fadeTimer = fadeTime;
        if (fadeSprite is null) Log.Error("fadeSprite");
    }

    protected override void Update() => updateFunc();

    /// <summary>Asks for a change to the named scene; ignored while a change runs.</summary>
    public void Load(string sceneName)
    {
        if (Changing) return;
        Time.TimeScale = 1f;
        nextSceneName = sceneName;
        StartCoroutine(LoadRoutine());
        if (!Changing) return;
        updateFunc = FadeOut;
        loading?.SetActive(true);
        if (MainManager.instance is { } main) main.DisplayFillter = true;
    }

    void FadeOut()
    {
        fadeTimer += Time.DeltaTime;
        SetAlpha();
        if (fadeTimer < fadeTime) return;
        fadeTimer = fadeTime;
        updateFunc = Idle;
        sceneChangeTiming = true;
    }

    void FadeIn()
    {
        fadeTimer -= Time.DeltaTime;
        SetAlpha();
        if (fadeTimer > 0f) return;
        fadeTimer = 0f;
        updateFunc = Idle;
        loading?.SetActive(false);
        if (MainManager.instance is { } main) main.DisplayFillter = false;
    }

    static void Idle() { }

    void SetAlpha()
    {
        if (fadeSprite is null) return;
        fadeSprite.Alpha = fadeTime > 0f ? fadeTimer / fadeTime : 0f;
        fadeSprite.GameObject.SetActive(fadeSprite.Alpha > 0f);
    }

    IEnumerator LoadRoutine()
    {
        if (!Runtime.Current.Scenes.IsRegistered(nextSceneName))
        {
            // Forgiving in play: a wrong name must not leave the changer stuck and the screen blocked.
            Diagnostics.Fault($"No scene named '{nextSceneName}' to change to.");
            nextSceneName = "";
            yield break;
        }
        asyncOperation = Runtime.Current.Scenes.LoadSceneAsync(nextSceneName);
        asyncOperation.AllowSceneActivation = false;
        while (!sceneChangeTiming) yield return null;
        sceneChangeTiming = false;
        asyncOperation.AllowSceneActivation = true;
        while (!asyncOperation.IsDone) yield return null;
        Runtime.Current.Content.ReleaseUnused();
        nextSceneName = "";
        updateFunc = FadeIn;
    }
}
