using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>Uncovers one face of its list for every third click on its object, in order, until the list is used up.</summary>
public sealed class TimerFace : Behaviour
{
    const int ClicksPerFace = 3;

    public List<GameObject?> faceList = [];
    public int count;

    /// <summary>The click handler; the object needs a collider to be clicked.</summary>
    public void OnClick()
    {
        count++;
        if (count % ClicksPerFace != 0) return;
        var index = count / ClicksPerFace - 1;
        if (index < faceList.Count && IsAlive(faceList[index])) faceList[index]!.SetActive(true);
    }
}
