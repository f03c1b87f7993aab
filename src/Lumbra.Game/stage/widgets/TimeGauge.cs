using System.Globalization;
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>A rest-time bar that eases toward the time left, with a fading "+n" after added time.</summary>
public sealed class TimeGauge : Behaviour
{
    const float StepSeconds = 1f / 60;
    const float Ease = 0.1f;
    const float Nudge = 0.01f;

    public float maxTime = 100;
    public float restTime;
    public float speed = 0.01f;
    public bool stop;
    public GameObject? timeGaugeObject, timeLogoObject, bgObject;
    public Vector3 timeGaugeDefScl;
    public Vector3 gaugeScl;
    public Label? restTimeLabel, addTimeLabel;
    public float addTimeLabelAlpha;
    public float labelFadeSpeed = 0.5f;
    public float addTime;

    /// <summary>Added time is taken without the continue flag.</summary>
    public bool addTimeFlag;

    protected override void Awake()
    {
        if (timeGaugeObject is not null) timeGaugeDefScl = timeGaugeObject.Transform.LocalScale;
    }

    protected override void OnEnable() => Init();

    public void Init() => restTime = maxTime;

    // The engine's step is fixed, so its frame time is already the smoothed one.
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!stop) restTime -= speed * dt;
        restTime = Math.Clamp(restTime, 0, maxTime);
        FadeAddedLabel(dt);
        if (timeGaugeObject is not null)
        {
            gaugeScl = timeGaugeObject.Transform.LocalScale;
            var steps = dt <= 0 ? 0 : (int)Math.Ceiling(dt / StepSeconds - 1e-4);
            for (var i = 0; i < steps; i++)
                gaugeScl.X += (timeGaugeDefScl.X * (restTime + Nudge) / maxTime - gaugeScl.X) * Ease;
            timeGaugeObject.Transform.LocalScale = gaugeScl;
        }
        if (restTimeLabel is not null) restTimeLabel.Text = Numerals.Of((int)Math.Ceiling(restTime));
    }

    void FadeAddedLabel(float dt)
    {
        if (addTimeLabelAlpha > 0)
        {
            addTimeLabelAlpha -= labelFadeSpeed * dt;
            if (addTimeLabel is not null) addTimeLabel.Color = Color.White.WithAlpha(Math.Max(0, addTimeLabelAlpha));
            return;
        }
        addTimeLabelAlpha = 0;
        if (addTimeLabel is not null) addTimeLabel.Text = "";
        addTime = 0;
    }

    /// <summary>Adds a whole second or more, when added time is open or it comes with a continue.</summary>
    public void AddTime(float time, bool continueFlag)
    {
        if (time < 1 || !(addTimeFlag || continueFlag)) return;
        addTime = time;
        restTime += time;
        if (addTimeLabel is not null) addTimeLabel.Text = "+" + ((int)time).ToString(CultureInfo.InvariantCulture);
        addTimeLabelAlpha = 1;
    }
}
