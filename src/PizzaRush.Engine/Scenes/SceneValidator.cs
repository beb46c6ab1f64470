/*
 * Walks the components of a scene and throws SceneBuildException at the first problem, so later
 * ones go unreported until it is mended. Buttons report their own binding problem, while
 * behaviours have their reference fields read by reflection. The choice of fields depends on the
 * type alone and is cached; the values are read afresh on each call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PizzaRush.Engine;

/// <summary>
/// Checks a freshly built scene: every public reference field of a behaviour (a scene object,
/// a component or an array of them) must be set unless marked <see cref="OptionalAttribute"/>,
/// and every button must be bound to an operation that exists.
/// </summary>
internal static class SceneValidator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static void Validate(Scene scene)
    {
        foreach (var obj in scene.Objects)
        foreach (var component in obj.Components)
        {
            if (component is Button button)
            {
                var problem = button.BindingProblem();
                if (problem is not null) throw new SceneBuildException(scene.Name, obj.Path, nameof(Button.Target), problem);
            }
            if (component is not Behaviour) continue;
            foreach (var field in FieldsOf(component.GetType()))
            {
                var value = field.GetValue(component);
                if (value is null)
                    throw new SceneBuildException(scene.Name, obj.Path, $"{component.GetType().Name}.{field.Name}", "is not set");
                // Arrays and List<T> both arrive here as IList. An empty one passes, but a null
                // third element is reported with "[2]" after the field name.
                if (value is IList list)
                    for (var i = 0; i < list.Count; i++)
                        if (list[i] is null)
                            throw new SceneBuildException(scene.Name, obj.Path, $"{component.GetType().Name}.{field.Name}[{i}]", "is not set");
            }
        }
    }

    /// <summary>
    /// Inherited public fields are included; properties and non-public fields go unchecked.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => ReferenceFields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => IsSceneReference(f.FieldType) && f.GetCustomAttribute<OptionalAttribute>() is null)
            .ToArray());

    /// <summary>
    /// Unwraps collections until an element type decides: List&lt;Transform[]&gt; becomes
    /// Transform[], then Transform, which counts, whereas int[] ends at int and is ignored.
    /// </summary>
    private static bool IsSceneReference(Type type)
    {
        if (type.IsArray) return IsSceneReference(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return IsSceneReference(type.GetGenericArguments()[0]);
        return type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type == typeof(Material);
    }
}
