using SkiaSharp;

namespace Pipfall.Platform;

// A window keeps its last picture and draws into it only what changed; this does the same, when asked to.
public partial class HeadlessHost
{
    private SKCanvas? _pictureCanvas;
    private bool _pictureIsStale;

    /// <summary>The screen as a window would show it, drawn after each frame that asked for it; none until kept.</summary>
    public SKBitmap? Picture { get; private set; }

    /// <summary>After each frame while <see cref="Picture"/> is kept, once it is up to date.</summary>
    public event Action? PictureDrawn;

    /// <summary>What the last frame drew again of <see cref="Picture"/>.</summary>
    public Damage LastDamage { get; private set; } = Damage.None;

    /// <summary>From now on keeps <see cref="Picture"/>, <paramref name="width"/> pixels wide; a new width draws it whole.</summary>
    public void KeepPicture(int width)
    {
        DropPicture();
        Picture = new SKBitmap(width, width * Screen.Height / Screen.Width);
        _pictureCanvas = new SKCanvas(Picture);
        _pictureIsStale = true;
    }

    private void DrawPicture()
    {
        if (_pictureCanvas is null || Picture is null || _engine is null || _engine.HasExited)
            return;
        LastDamage =
            _engine.NeedsDraw || _pictureIsStale
                ? _engine.Draw(_pictureCanvas, SKRectI.Create(Picture.Width, Picture.Height), whole: _pictureIsStale)
                : Damage.None;
        _pictureIsStale = false;
        PictureDrawn?.Invoke();
    }

    private void DropPicture()
    {
        _pictureCanvas?.Dispose();
        Picture?.Dispose();
        (_pictureCanvas, Picture) = (null, null);
    }
}
