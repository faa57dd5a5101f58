/*
 * Checks by reflection that the types in the model's namespace keep clear of the engine assembly
 * and of Behaviour subclasses. It gathers the types that appear in their signatures, fields,
 * interfaces and base class, unwraps each one and tests the parts. Types used only inside method
 * bodies are not seen.
 */
using System.Reflection;
using Serpentine.Game.Model;

namespace Serpentine.Game.Tests.Model;

public sealed class ModelShapeTests
{
    [Fact]
    public void The_model_uses_no_engine_type()
    {
        var engine = typeof(Behaviour).Assembly;
        var types = typeof(MatchModel).Assembly.GetTypes().Where(t => t.Namespace == typeof(MatchModel).Namespace).ToList();
        // Without a known member in the list, a wrong namespace filter could leave it empty and
        // the loop would pass without checking anything.
        Assert.Contains(typeof(MatchEventLog), types);
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            var used = type.GetFields(All).Select(f => f.FieldType)
                .Concat(type.GetProperties(All).Select(p => p.PropertyType))
                .Concat(type.GetMethods(All).SelectMany(m => m.GetParameters().Select(p => p.ParameterType).Append(m.ReturnType)))
                .Concat(type.GetConstructors(All).SelectMany(c => c.GetParameters().Select(p => p.ParameterType)))
                .Concat(type.GetInterfaces())
                .Append(type.BaseType ?? typeof(object));
            foreach (var t in used.SelectMany(Unwrap))
                Assert.False(t.Assembly == engine || typeof(Behaviour).IsAssignableFrom(t), $"{type.Name} uses {t.FullName}");
        }
    }

    // a type and the element and argument types inside it
    static IEnumerable<Type> Unwrap(Type t)
    {
        yield return t;
        // Arrays and by-ref parameters hide their type in the element type. A List<int[]> yields
        // itself, then int[], then int.
        if ((t.HasElementType ? t.GetElementType() : null) is Type element)
            foreach (var inner in Unwrap(element))
                yield return inner;
        if (t.IsGenericType)
            foreach (var inner in t.GetGenericArguments().SelectMany(Unwrap))
                yield return inner;
    }
}
