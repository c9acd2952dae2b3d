namespace _TalvexCore.Scripts.Publisher;

/// <summary>The play-time report body. Property names are the JSON keys, in this order.</summary>
public sealed class SendData
{
#pragma warning disable IDE1006 // the endpoint's JSON keys
    public string app_id { get; set; } = "";
    public string player_id { get; set; } = "";
    /// <summary>Whole milliseconds of the foreground period just ended, as decimal text.</summary>
    public string milli_seconds { get; set; } = "";
#pragma warning restore IDE1006
}
