/*
 * Checks that reading a texture ahead and then taking its pixels calls the reader once. The reader
 * counts its calls and signals when it starts, so the test can ask for the pixels while that read
 * may still be going.
 */
namespace Lumbra.Tests.Engine;

public class TextureReadAheadTests
{
    [Fact]
    public void A_picture_read_ahead_is_read_once_and_reaches_the_card_as_if_read_when_drawn()
    {
        var engine = new EngineFixture();
        var reads = 0;
        var started = new ManualResetEventSlim();
        byte[] Read(byte[]? into)
        {
            // Counted atomically, since reads could come from different threads.
            Interlocked.Increment(ref reads);
            started.Set();
            return [10, 20, 30, 255];
        }
        var picture = engine.Runtime.Textures.Add("ahead", 1, 1, Read);
        picture.Fixed = true;

        picture.ReadAhead();
        picture.ReadAhead();
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "the read never started");
        // The renderer's way: into its own buffer, then the copy in memory goes.
        Assert.Equal([10, 20, 30, 255], picture.ReadInto(new byte[4]));
        picture.ForgetPixels();

        Assert.Equal(1, reads);
        Assert.False(picture.Unread);
        Assert.Empty(picture.Pixels);
    }
}
