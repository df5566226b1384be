using System.Collections;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Services;
using Zorbel.StandIns;

namespace Zorbel.Game.Loading;

/// <summary>
/// The loading screen, one persistent object for the life of the app. <see cref="LoadScene"/>
/// fades it in, loads the scene in the background behind its bar, holds the new scene back until
/// the bar is full and an app-open advertisement has loaded (at most 5 s more), lets it in, fades
/// out and, after the first fade-out of the app, shows the app-open advertisement. All of it runs
/// in real time, whatever the time scale. While it is shown it holds the input: nothing behind it
/// takes a key or a press.
/// </summary>
public sealed class LoadingSceneController : Behaviour
{
    /// <summary>The template the screen is made from when no scene holds one.</summary>
    public const string TemplatePath = "LoadingUI_Template";

    /// <summary>Longest wait, in seconds, for an app-open advertisement once the load reached 90 %.</summary>
    public const float MaxAdWait = 5f;

    const float FadeSpeed = 3f;

    static readonly ContextLocal<LoadingSceneController> instance = new();
    internal CanvasGroup canvasGroup = null!;
    internal Image progressBar = null!;
    internal string loadSceneName = "";

    /// <summary>The one loading screen: the stored one, else the first in the loaded scenes, else one made from the template.</summary>
    public static LoadingSceneController Instance
    {
        get
        {
            if (instance.Live() is { } live) return live;
            var found = FindObjectsOfType<LoadingSceneController>();
            instance.Value = found.Count > 0 ? found[0] : Instantiate(Resources.Load<GameObject>(TemplatePath)!).GetComponent<LoadingSceneController>();
            return instance.Value!;
        }
    }

    /// <summary>Seconds the held scene has waited since its load reached 90 %; for diagnostics and tests.</summary>
    public float HeldSeconds { get; private set; }

    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
    }

    public void LoadScene(string sceneName)
    {
        GameObject.SetActive(true);
        OverlayInput.Capture(this, GameObject);
        SceneManagement.SceneLoaded += OnSceneLoaded;
        loadSceneName = sceneName;
        StartCoroutine(LoadSceneProcess());
    }

    IEnumerator LoadSceneProcess()
    {
        progressBar.FillAmount = 0f;
        yield return Fade(true);
        var op = SceneManagement.LoadSceneAsync(loadSceneName);
        op.AllowSceneActivation = false;
        float t = 0f;
        HeldSeconds = 0f;
        while (!op.IsDone)
        {
            yield return null;
            if (op.Progress < 0.9f)
            {
                progressBar.FillAmount = op.Progress;
                continue;
            }
            t += Time.UnscaledDeltaTime;
            HeldSeconds = t;
            progressBar.FillAmount = 0.9f + 0.1f * Math.Clamp(t, 0f, 1f);
            if (progressBar.FillAmount >= 1f && (t >= MaxAdWait || ADMob.Instance.IsAppOpenAdLoaded()))
            {
                op.AllowSceneActivation = true;
                yield break;
            }
        }
    }

    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != loadSceneName) return;
        StartCoroutine(Fade(false));
        SceneManagement.SceneLoaded -= OnSceneLoaded;
    }

    IEnumerator Fade(bool isFadeIn)
    {
        float u = 0f;
        yield return null;
        while (true)
        {
            u += Time.UnscaledDeltaTime * FadeSpeed;
            float shown = Math.Clamp(u, 0f, 1f);
            canvasGroup.Alpha = isFadeIn ? shown : 1f - shown;
            if (u > 1f) break;
            yield return null;
        }
        if (isFadeIn) yield break;
        EngineContext.Current.Input.Release(this);
        GameObject.SetActive(false);
        var ads = ADMob.Instance;
        if (!ads.IsNewStart) yield break;
        ads.IsNewStart = false;
        // A start that asks for consent brings the form and nothing under it.
        if (ConsentFormScreen.WasPresented || ConsentService.Current.Status == ConsentStatus.Required)
        {
            EngineContext.Current.Log.Info("No app open ad on this start: the consent form is asked.");
            yield break;
        }
        if (ads.IsAppOpenAdLoaded()) ads.ShowAppOpenAd();
    }

    protected override void OnDestroy()
    {
        EngineContext.Current.Input.Release(this);
        SceneManagement.SceneLoaded -= OnSceneLoaded;
    }
}
