using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.Emoji;

/// <summary>
/// Makes emojis from their profiles (taken from each template's pool): world ones under the transform they hang on,
/// screen ones on the manager's own canvas. One per world; a second one removes itself.
/// </summary>
public sealed class EmojiManager : Behaviour, IZoneEmojis
{
    public const string SecondManagerMessage = "A second emoji manager removes itself; the first one stays.";

    public static EmojiManager? Instance => World.CurrentOrNull is { } world ? WorldServices.Of(world).Find<EmojiManager>() : null;

    public EmojiData emojiData = new();

    /// <summary>The live emoji manager of <paramref name="world"/>, or null.</summary>
    public static EmojiManager? Of(World world) =>
        WorldServices.Of(world).Find<EmojiManager>() is { IsDestroyed: false } manager ? manager : null;

    protected override void Awake()
    {
        var services = WorldServices.Of(World);
        var live = services.Find<EmojiManager>();
        if (live != null && !live.IsDestroyed && !ReferenceEquals(live, this))
        {
            Log.Warning(SecondManagerMessage);
            Destroy(SceneObject);
            return;
        }
        services.Set(this);
    }

    protected override void OnDestroy()
    {
        var services = WorldServices.Of(World);
        if (ReferenceEquals(services.Find<EmojiManager>(), this)) services.Set<EmojiManager>(null);
    }

    /// <summary>Spawns <paramref name="emojiType"/> on <paramref name="spawnTransform"/>; null when the kind or the form has no template.</summary>
    public EmojiBase? SpawnEmoji(Transform spawnTransform, EmojiType emojiType, bool isWorld)
    {
        ArgumentNullException.ThrowIfNull(spawnTransform);
        var profile = emojiData.GetEmoji(emojiType);
        if (profile == null) return null;
        SceneObject obj;
        if (isWorld)
        {
            if (profile.emojiWorld == null) return null;
            obj = World.Pools.For(profile.emojiWorld).Take(spawnTransform.Position, spawnTransform.Rotation, spawnTransform);
            obj.Transform.LocalPosition = profile.offset;
        }
        else
        {
            if (profile.emojiScreen == null) return null;
            obj = World.Pools.For(profile.emojiScreen).Take(Transform.Position, Transform.Rotation, Transform);
        }
        var emoji = obj.GetComponent<EmojiBase>()
            ?? throw new InvalidOperationException($"The {(isWorld ? "world" : "screen")} template of emoji {emojiType} makes no emoji.");
        emoji.Type = emojiType;
        emoji.OnSpawned(spawnTransform);
        return emoji;
    }

    SceneObject? IZoneEmojis.SpawnWarning(Transform anchor) => SpawnEmoji(anchor, EmojiType.Warning, isWorld: false)?.SceneObject;
}
