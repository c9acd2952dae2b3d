namespace _Game.Comfort.Toasts;

/// <summary>One toast as the history keeps it: the latest text of its group, how many it stands for, and when it came (game seconds).</summary>
public sealed record ToastEntry(ToastKind Kind, string Text, int Count, double At)
{
    public string Line => Count > 1 ? $"{Text}  x{Count}" : Text;
}
