namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Estimates the draw calls of raylib's immediate batch: shapes and text share it, and every switch of texture
/// (shapes' white texture, each font atlas) starts a new call.
/// </summary>
public sealed class BatchTracker
{
    private uint _texture = uint.MaxValue;

    public int Calls { get; private set; }

    public void Use(uint textureId)
    {
        if (textureId == _texture) return;
        _texture = textureId;
        Calls++;
    }

    /// <summary>A mesh draw or an explicit flush ended the batch.</summary>
    public void Break() => _texture = uint.MaxValue;

    public void Reset() { Calls = 0; _texture = uint.MaxValue; }
}
