using _Game.Scripts.Carrying;

namespace FitFloor.Game.Tests.Carrying;

/// <summary>A touchable piece that writes each notification it gets into a shared log, as "name:Notification".</summary>
internal sealed class RecordingPiece : CollectableTriggerBase
{
    public List<string> Log { get; set; } = new();

    public override void OnCollect() => Log.Add($"{Name}:{nameof(OnCollect)}");
    public override void OnSpend() => Log.Add($"{Name}:{nameof(OnSpend)}");
    public override void OnCollectAnimationFinished() => Log.Add($"{Name}:{nameof(OnCollectAnimationFinished)}");
    public override void OnSpendAnimationFinished() => Log.Add($"{Name}:{nameof(OnSpendAnimationFinished)}");
}
