namespace Lumbra.Tests.Stage.Card;

public sealed class CardPictureTests
{
    /// <summary>Every gimmick on one card, with a few cells opened and a line found, as a headless picture.</summary>
    [Fact]
    public void A_card_with_every_gimmick_is_drawn()
    {
        var f = new CardFixture("1fdDs" + "mMgGc" + "CrRbt" + "BiIhH" + "lLwaO", stage: 27);
        f.Begin();
        f.Draw(f.Cell(0, 0).BlockNum);
        f.Tap(f.Cell(0, 0));
        f.Step(30);
        var path = Path.Combine(CardFixture.ShotFolder, "card-gimmicks.png");
        f.Shot(path);
        Assert.True(new FileInfo(path).Length > 10_000);
        Assert.True(f.Cell(0, 0).hole);
    }
}
