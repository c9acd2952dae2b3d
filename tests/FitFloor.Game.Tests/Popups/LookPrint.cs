using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Game.Tests.Popups;

/// <summary>
/// Everything a part of the screen shows and does, as text: per object its name, active flag and placement, per
/// component every public field and property of a plain type. Two prints alike mean two parts alike to the player.
/// </summary>
internal static class LookPrint
{
    // Counters of how often a part was used or moved, which the player never sees.
    private static readonly HashSet<string> Ignored = ["Opening", "Version"];

    public static string Of(SceneObject root)
    {
        var text = new StringBuilder();
        Print(root.Transform, "", text);
        return text.ToString();
    }

    private static void Print(Transform transform, string indent, StringBuilder text)
    {
        var obj = transform.SceneObject;
        text.Append(CultureInfo.InvariantCulture, $"{indent}{obj.Name} active={obj.ActiveSelf} at={transform.LocalPosition} scale={transform.LocalScale} turn={transform.LocalRotation}\n");
        foreach (var component in obj.Components)
        {
            text.Append(CultureInfo.InvariantCulture, $"{indent}  [{component.GetType().Name}]");
            foreach (var member in component.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance).OrderBy(m => m.Name, StringComparer.Ordinal))
            {
                if (Ignored.Contains(member.Name) || ValueOf(component, member) is not { } value) continue;
                text.Append(CultureInfo.InvariantCulture, $" {member.Name}={value}");
            }
            text.Append('\n');
        }
        for (int i = 0; i < transform.ChildCount; i++) Print(transform.GetChild(i), indent + "  ", text);
    }

    private static string? ValueOf(object component, MemberInfo member)
    {
        var (type, read) = member switch
        {
            FieldInfo f => (f.FieldType, (Func<object?>)(() => f.GetValue(component))),
            PropertyInfo { CanRead: true } p when p.GetIndexParameters().Length == 0 => (p.PropertyType, () => p.GetValue(component)),
            _ => (null, null),
        };
        if (type == null || read == null || !IsPlain(type)) return null;
        return Convert.ToString(read(), CultureInfo.InvariantCulture) ?? "null";
    }

    private static bool IsPlain(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3)
            || type == typeof(Quaternion) || type == typeof(Color);
    }
}
