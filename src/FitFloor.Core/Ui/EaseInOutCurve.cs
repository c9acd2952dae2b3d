namespace _TalvexCore.Scripts.UI;

/// <summary>An ease-in-out curve from (<see cref="StartTime"/>, <see cref="StartValue"/>) to (<see cref="EndTime"/>, <see cref="EndValue"/>), flat at both ends and held beyond them.</summary>
public readonly record struct EaseInOutCurve(float StartTime, float StartValue, float EndTime, float EndValue)
{
    public static EaseInOutCurve Unit => new(0f, 0f, 1f, 1f);

    public float Evaluate(float time)
    {
        var span = EndTime - StartTime;
        if (span <= 0f) return time < StartTime ? StartValue : EndValue;
        var u = Math.Clamp((time - StartTime) / span, 0f, 1f);
        var eased = u * u * (3f - 2f * u);
        return StartValue + (EndValue - StartValue) * eased;
    }
}
