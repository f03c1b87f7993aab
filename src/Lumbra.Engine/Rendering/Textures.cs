namespace Lumbra.Engine;

/// <summary>
/// A picture in memory: RGBA8 pixels with premultiplied alpha, row by row from the top. The renderer uploads it
/// when <see cref="Version"/> changes and forgets it once it is released.
/// </summary>
public sealed class Texture
{
    internal Texture(int id, string name, int width, int height, byte[] pixels)
    {
        Id = id;
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    internal Texture(int id, string name, int width, int height, Func<byte[]?, byte[]> source) : this(id, name, width, height, [])
        => this.source = source;

    byte[] pixels;
    /// <summary>Reads the pixels into the buffer it is given when that is large enough, else into a new one.</summary>
    Func<byte[]?, byte[]>? source;
    /// <summary>The source being read on a worker thread ahead of the first use (<see cref="ReadAhead"/>).</summary>
    Task<byte[]>? ahead;

    public int Id { get; }
    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The pixels; a picture made from a source (an atlas file) reads it when they are first wanted.</summary>
    public byte[] Pixels
    {
        get
        {
            if (ahead is { } reading)
            {
                ahead = null;
                source = null;
                pixels = reading.GetAwaiter().GetResult();
            }
            else if (source is { } read)
            {
                source = null;
                pixels = read(null);
            }
            return pixels;
        }
        private set => pixels = value;
    }
    public int Version { get; private set; } = 1;
    public bool Released { get; internal set; }

    /// <summary>How the texture is sampled when drawn larger or smaller than its pixels.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>The pixel format it was made for; the pixels in memory are always premultiplied RGBA8.</summary>
    public TextureFormat Format { get; set; } = TextureFormat.RGBA32;

    /// <summary>
    /// True for a picture that never changes once made, such as an atlas: a renderer that keeps its own copy on the
    /// graphics card may let the copy in memory go (<see cref="ForgetPixels"/>).
    /// </summary>
    public bool Fixed { get; set; }

    /// <summary>
    /// A texture coordinate (0..1) at the middle of a block of plain white on this picture, or null: plain fills may
    /// take their colour from it and so join a batch of this picture.
    /// </summary>
    public System.Numerics.Vector2? WhiteUv { get; set; }

    /// <summary>True while a picture made from a source has not been read into memory.</summary>
    public bool Unread => source is not null;

    /// <summary>
    /// Reads an unread picture into a buffer of the caller's (grown when too small) and keeps nothing: for a
    /// renderer that uploads it to the graphics card and reuses the buffer for the next one.
    /// </summary>
    public byte[] ReadInto(byte[]? buffer) => ahead is null && source is { } read ? read(buffer) : Pixels;

    /// <summary>
    /// Starts reading an unread picture on a worker thread, for a screen that is about to show it; the first use
    /// then takes what was read (waiting for it if need be). The source must not touch the engine.
    /// </summary>
    public void ReadAhead()
    {
        if (source is { } read && ahead is null) ahead = Task.Run(() => read(null));
    }

    /// <summary>Lets a fixed picture's pixels go once the graphics card holds them; its size stays.</summary>
    public void ForgetPixels()
    {
        if (!Fixed) return;
        source = null;
        ahead = null;
        Pixels = [];
    }

    /// <summary>Replaces the pixels, for pictures drawn at run time such as text.</summary>
    public void Update(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        source = null;
        ahead = null;
        Pixels = pixels;
        Version++;
        changedTop = 0;
        changedBottom = height;
    }

    // Rows changed since a renderer last asked, so that it can send only those to its copy.
    int changedTop = int.MaxValue;
    int changedBottom;

    /// <summary>Tells that rows [<paramref name="top"/>, <paramref name="bottom"/>) of the pixels were drawn on in place.</summary>
    public void Changed(int top, int bottom)
    {
        changedTop = Math.Min(changedTop, Math.Max(0, top));
        changedBottom = Math.Max(changedBottom, Math.Min(Height, bottom));
        Version++;
    }

    /// <summary>The rows changed since the last call (every row after <see cref="Update"/>), and forgets them.</summary>
    public (int Top, int Bottom) TakeChangedRows()
    {
        var rows = changedTop < changedBottom ? (changedTop, changedBottom) : (0, 0);
        changedTop = int.MaxValue;
        changedBottom = 0;
        return rows;
    }
}

/// <summary>Every texture the game holds. Id 0 is a single white pixel for plain fills.</summary>
public sealed class TextureStore
{
    readonly Dictionary<int, Texture> textures = [];
    readonly List<int> released = [];
    int nextId = 1;

    /// <summary>The id of <see cref="White"/>.</summary>
    public const int WhiteId = 0;

    internal TextureStore() => White = Add("white", 1, 1, [255, 255, 255, 255], id: WhiteId);

    public Texture White { get; }

    public Texture Add(string name, int width, int height, byte[] pixels) => Add(name, width, height, pixels, nextId++);

    /// <summary>A picture whose pixels are read from their source only when first wanted (drawn).</summary>
    public Texture Add(string name, int width, int height, Func<byte[]?, byte[]> source)
    {
        var t = new Texture(nextId++, name, width, height, source);
        textures[t.Id] = t;
        return t;
    }

    Texture Add(string name, int width, int height, byte[] pixels, int id)
    {
        var t = new Texture(id, name, width, height, pixels);
        textures[id] = t;
        return t;
    }

    public Texture? Get(int id) => textures.GetValueOrDefault(id);

    public void Release(Texture texture)
    {
        if (texture.Id == 0 || !textures.Remove(texture.Id)) return;
        texture.Released = true;
        released.Add(texture.Id);
    }

    public IEnumerable<Texture> All => textures.Values;
    public int Count => textures.Count;

    /// <summary>Ids released since the last call, so the host can free its copies.</summary>
    public int[] TakeReleased()
    {
        if (released.Count == 0) return [];
        var r = released.ToArray();
        released.Clear();
        return r;
    }
}
