using System.Globalization;
using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>
/// A digit countdown with a ring that empties once a second; at zero it sends its messages. It does not stop by
/// itself: its owner hides or stops it.
/// </summary>
public sealed class CountDown : Behaviour
{
    const string DigitPrefix = "num_";

    /// <summary>A message sent at zero.</summary>
    public sealed record SendObject(GameObject? sendObject, string methodName, string stringParam);

    public SpriteView? backSprite, numberSprite;
    public int numberStart;
    public int numberCurrent;
    public bool countDownFlag = true;

    /// <summary>While this is shown the ring waits.</summary>
    public GameObject? frontObject;
    public readonly List<SendObject> sendObjects = [];

    protected override void OnEnable() => Init();

    public void Init()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        numberCurrent = numberStart;
        ShowNumber();
    }

    protected override void Update()
    {
        if (backSprite is null) return;
        if (countDownFlag && (frontObject is null || !frontObject.ActiveSelf)) backSprite.FillAmount -= Time.DeltaTime;
        while (backSprite.FillAmount <= 0)
        {
            backSprite.FillAmount = 1;
            numberCurrent--;
            ShowNumber();
            if (numberCurrent != 0) continue;
            foreach (var send in sendObjects)
                if (IsAlive(send.sendObject)) Messages.Send(send.sendObject!, send.methodName, send.stringParam);
        }
    }

    void ShowNumber()
    {
        if (numberSprite is not null) numberSprite.SpriteName = DigitPrefix + numberCurrent.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The ring stops; the number stays.</summary>
    public void CountDownStop() => countDownFlag = false;

    public void End() => GameObject.SetActive(false);
}
