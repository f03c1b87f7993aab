using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlockManager
{
    const float SlideTime = 0.2f;
    const float SwipeDistance = 70f;

    public GameObject? nextCardButton, backCardButton;
    public Camera? gameCamera;
    public Vector3 touchpos;

    /// <summary>The card on show: 0, or 1 once the second card has slid in.</summary>
    public int CurrentCard { get; private set; }

    /// <summary>Slides the second card in from the right.</summary>
    public void NextCard()
    {
        if (timerStop || cardList.Count < 2) return;
        backCardButton?.SetActive(true);
        nextCardButton?.SetActive(false);
        Slide(-SecondCardX, 0f);
        CurrentCard = 1;
        blocks = blocksList[1];
    }

    /// <summary>Slides the first card back in from the left.</summary>
    public void BackCard()
    {
        if (timerStop || cardList.Count < 2) return;
        backCardButton?.SetActive(false);
        nextCardButton?.SetActive(true);
        Slide(0f, SecondCardX);
        CurrentCard = 0;
        blocks = blocksList[0];
    }

    void Slide(float first, float second)
    {
        Tween.MoveTo(cardList[0], SlideTime, x: first).Local().Ease(EaseType.Linear);
        Tween.MoveTo(cardList[1], SlideTime, x: second).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(MoveEnd));
        timerStop = true;
    }

    public void MoveEnd() => timerStop = false;

    // One drag switches at most once: the start point stays for the whole touch.
    void SwipeCheck()
    {
        var camera = gameCamera ?? Camera.Main;
        if (camera is null) return;
        if (Input.GetMouseButtonDown(0))
        {
            touchpos = CameraLocal(camera);
            return;
        }
        if (!Input.GetMouseButton(0)) return;
        var dx = touchpos.X - CameraLocal(camera).X;
        if (dx > SwipeDistance && nextCardButton is { ActiveSelf: true }) NextCard();
        else if (dx < -SwipeDistance && backCardButton is { ActiveSelf: true }) BackCard();
    }

    static Vector3 CameraLocal(Camera camera)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0));
        return camera.Transform.InverseTransformPoint(world);
    }
}
