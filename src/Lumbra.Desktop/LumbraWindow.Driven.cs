using System.Reflection;
using Lumbra.Engine;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Lumbra.Desktop;

/// <summary>The window driven from outside: a frame per order, and the back buffer saved as a picture.</summary>
sealed partial class LumbraWindow
{
    const byte Opaque = 255;

    string? shotPath;
    Order? shotOrder;
    bool quitting;
    readonly List<SoundCommand> heard = [];

    /// <summary>The X window this window is, for tools that send it input; 0 when not on X.</summary>
    public long SystemWindow => Sdl.X11Window(Window.Handle);

    /// <summary>Presses, releases and key presses the window has taken in and not yet handed to a step.</summary>
    public (int Presses, int Releases, int Keys) PendingInput => input!.Pending;

    /// <summary>The sound orders of the steps since the last call.</summary>
    public void TakeHeard(List<SoundCommand> into)
    {
        into.AddRange(heard);
        heard.Clear();
    }

    void Serve(DrivenLoop loop)
    {
        if (quitting) return;
        var order = loop.Next();
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        switch (order.Kind)
        {
            case OrderKind.Step:
                StepOnce(width, height);
                foreach (var sound in this.sound!.LastOrders) heard.Add(sound);
                ShowCursor();
                break;
            case OrderKind.Shot:
                shotPath = order.Path;
                shotOrder = order;
                break;
            case OrderKind.Job:
                try
                {
                    order.Result = order.Job!();
                }
                catch (Exception e)
                {
                    order.Error = e;
                }
                SuppressDraw();
                break;
            case OrderKind.Idle:
                SuppressDraw();
                break;
            case OrderKind.Quit:
                quitting = true;
                Exit();
                break;
        }
    }

    /// <summary>
    /// Frees the graphics device and its context while the windowing library is still up. The framework only
    /// queues a context for deletion and deletes it in the next window's loop, after the library has shut down
    /// and reopened, which crashes; a driven window is followed by others in the same process.
    /// </summary>
    void ReleaseGraphicsNow()
    {
        ((IDisposable)graphics).Dispose();
        typeof(GraphicsDevice).GetMethod("DisposeContexts", BindingFlags.NonPublic | BindingFlags.Static)?.Invoke(null, null);
    }

    /// <summary>Saves what this frame drew, read back from the graphics card, as an opaque PNG.</summary>
    void SaveBackBuffer()
    {
        var path = shotPath!;
        shotPath = null;
        try
        {
            var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
            var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
            var pixels = new byte[width * height * 4];
            GraphicsDevice.GetBackBufferData(pixels);
            // The screen shows no transparency, whatever alpha blending left in the buffer.
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = Opaque;
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        catch (Exception e)
        {
            shotOrder!.Error = e;
        }
    }
}
