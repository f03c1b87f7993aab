/*
 * Raises currentNum each frame toward targetNum and writes it to the label between two fixed
 * strings; a target below the current number changes nothing.
 */
using System.Globalization;
using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>A number that counts up to its target within one second, whatever the size of the step.</summary>
public sealed class AnimationCountUp : Behaviour
{
    public Label? label;
    public float currentNum;
    public int beforNum;
    public int targetNum;
    public string frontString = "", backString = "";
    public bool intFlag;

    protected override void Update()
    {
        if (currentNum < targetNum)
        {
            // The step scales with the whole distance: from 100 to 250, a 0.02 second frame adds
            // 3. beforNum must therefore hold the starting number.
            currentNum += Time.DeltaTime * (targetNum - beforNum);
            if (currentNum >= targetNum)
            {
                currentNum = targetNum;
                // The next raise measures its distance from here.
                beforNum = targetNum;
            }
        }
        if (label is null) return;
        var number = intFlag
            ? ((int)currentNum).ToString(CultureInfo.InvariantCulture)
            : currentNum.ToString(CultureInfo.InvariantCulture);
        label.Text = frontString + number + backString;
    }
}
