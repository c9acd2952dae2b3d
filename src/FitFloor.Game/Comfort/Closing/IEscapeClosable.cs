namespace _Game.Comfort.Closing;

/// <summary>A screen panel that Esc closes, as it closes a popup; the one drawn highest closes first.</summary>
public interface IEscapeClosable
{
    bool IsOpen { get; }

    /// <summary>The sort order of the canvas the panel is drawn on.</summary>
    int Layer { get; }

    void Close();
}
