namespace _Game.Autoplay;

/// <summary>
/// The money a sensor saw but has not listed yet: most looks end without the planner weighing the pieces, so the
/// list is made only when something asks for it, and only in the frame of the look (it reads the world as it
/// stands).
/// </summary>
internal interface IPendingMoney
{
    /// <summary>Adds every piece, pile and tray worth walking to, in the order a full listing gives them.</summary>
    void ListInto(List<Sight> pieces);

    /// <summary>Whether <see cref="ListInto"/> would list <paramref name="source"/>, without listing the rest.</summary>
    bool Sees(object source);
}
