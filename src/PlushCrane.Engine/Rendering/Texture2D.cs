namespace PlushCrane.Engine;

public enum TextureWrap { Repeat, Clamp }

/// <summary>Pixels in memory (RGBA, 8 bits each, rows from the top); hosts upload them when drawn.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        pixelData = rgba ?? new byte[width * height * 4];
        if (pixelData.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        this.name = name;
    }

    // a painted texture has no pixels of its own until its painting is in
    Texture2D(int width, int height, string name, Func<Texture2D> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        this.name = name;
        unpainted = paint;
        paintedBy = paint;
    }

    /// <summary>
    /// A texture painted later: on a worker once <see cref="PaintAhead"/> is called, otherwise in place when its
    /// pixels or settings are first read. Either way it is the same texture as one painted at once. Hosts ask
    /// <see cref="isPainted"/> first and leave it out of a frame rather than wait.
    /// </summary>
    /// A <paramref name="pixelsPerUnit"/> given here is known at once (layouts ask for it before drawing); the
    /// painting must agree with it.
    public static Texture2D Painted(int width, int height, string name, Func<Texture2D> paint, float? pixelsPerUnit = null)
    {
        var t = new Texture2D(width, height, name, paint);
        if (pixelsPerUnit is { } known) { t.perUnit = known; t.perUnitKnown = true; }
        return t;
    }

    readonly object settling = new();
    Func<Texture2D>? unpainted;
    Task<Texture2D>? painting;
    // the painting that can make the pixels again; gone once they are changed by hand or it failed
    Func<Texture2D>? painter;
    readonly Func<Texture2D>? paintedBy;
    byte[]? pixelData;
    TextureWrap wrap = TextureWrap.Repeat;
    bool mips = true;
    float perUnit = 1f;
    bool perUnitKnown;

    public int width { get; }
    public int height { get; }
    public string name { get; set; }
    public byte[] pixels
    {
        get
        {
            Settle();
            return Volatile.Read(ref pixelData) ?? Repaint();
        }
    }

    /// <summary>Whether the pixels are held in memory now (a released texture's are not until read again).</summary>
    public bool pixelsInMemory => Volatile.Read(ref pixelData) != null;

    /// <summary>
    /// Lets go of the pixels of a painted texture that is unchanged since its painting, for a host that holds
    /// its own copy; they are painted again if read. False, keeping them, for any other texture.
    /// </summary>
    public bool ReleasePixels()
    {
        if (!isPainted) return false;
        lock (settling)
        {
            if (painter == null || paintingError != null || pixelData == null) return false;
            pixelData = null;
            return true;
        }
    }

    byte[] Repaint()
    {
        lock (settling)
        {
            if (pixelData != null) return pixelData;
            // only the pixels: settings changed since the first painting stay as they are
            try
            {
                if (painter?.Invoke() is { } again && again.width == width && again.height == height) pixelData = again.pixels;
            }
            catch (Exception e) { paintingError = e.Message; }
            if (pixelData == null) painter = null;
            return pixelData ??= new byte[width * height * 4];
        }
    }
    public TextureWrap wrapMode { get { Settle(); return wrap; } set { Settle(); wrap = value; } }
    public bool mipmaps { get { Settle(); return mips; } set { Settle(); mips = value; } }
    /// <summary>Why a <see cref="Painted"/> texture stayed blank, or null.</summary>
    public string? paintingError { get; private set; }
    /// <summary>False while the painting of a <see cref="Painted"/> texture has still to run or to finish.</summary>
    public bool isPainted => Volatile.Read(ref unpainted) == null && Volatile.Read(ref painting) is not { IsCompleted: false };

    /// <summary>Starts a pending painting on a worker, so it is ready by the time the texture is drawn.</summary>
    public void PaintAhead()
    {
        if (Volatile.Read(ref unpainted) == null) return;
        lock (settling)
        {
            if (unpainted is not { } paint) return;
            // set before the pending one is cleared, so isPainted never reads true in between
            painting = Task.Run(paint);
            unpainted = null;
        }
    }

    /// <summary>
    /// Runs <paramref name="then"/> once the painting is done: on the painting's worker when one is running, else at
    /// once here.
    /// </summary>
    public void AfterPainting(Action<Texture2D> then)
    {
        Task<Texture2D>? running;
        lock (settling) running = painting;
        if (running == null) then(this);
        else running.ContinueWith(_ => then(this), TaskScheduler.Default);
    }

    /// <summary>For a host about to draw it: true once painted; a painting that never started starts now, on a worker.</summary>
    public bool ReadyToDraw()
    {
        PaintAhead();
        return isPainted;
    }

    /// <summary>
    /// Takes over the painting, running it here if it never started and waiting for it if it is running;
    /// a failed one leaves the texture blank. Readers on other threads wait until the pixels are in.
    /// </summary>
    void Settle()
    {
        if (Volatile.Read(ref unpainted) == null && Volatile.Read(ref painting) == null) return;
        lock (settling)
        {
            if (unpainted is { } paint)
            {
                var here = new Task<Texture2D>(paint);
                painting = here;
                unpainted = null;
                here.RunSynchronously();
            }
            if (painting is not { } task) return;
            try { task.Wait(); } catch (AggregateException) { }
            TakeOver(task);
            painting = null;
        }
    }

    void TakeOver(Task<Texture2D> task)
    {
        if (!task.IsCompletedSuccessfully) { paintingError = task.Exception?.InnerException?.Message ?? "the painting failed"; return; }
        var done = task.Result;
        if (done.width != width || done.height != height) { paintingError = $"painted at {done.width}x{done.height}, not {width}x{height}"; return; }
        if (perUnitKnown && done.pixelsPerUnit != perUnit) { paintingError = $"painted at {done.pixelsPerUnit} pixels per unit, not {perUnit}"; return; }
        pixelData = done.pixels;
        painter = paintedBy;
        wrap = done.wrapMode;
        mips = done.mipmaps;
        perUnit = done.pixelsPerUnit;
    }

    /// <summary>Pixels per logical unit when drawn at its native size: screen art is made at twice its size for crispness.</summary>
    public float pixelsPerUnit { get { if (!perUnitKnown) Settle(); return perUnit; } set { Settle(); perUnit = value; } }
    /// <summary>Bumped on every change so hosts know to upload again.</summary>
    public int version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Apply()
    {
        // changed by hand: the painting no longer makes these pixels, so they stay
        lock (settling) painter = null;
        version++;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Texture2D Solid(Color c, string name = "", int size = 4)
    {
        var t = new Texture2D(size, size, null, name);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++) t.SetPixel(x, y, c);
        return t;
    }

    public override string ToString() => $"Texture2D '{name}' {width}x{height}";
}
