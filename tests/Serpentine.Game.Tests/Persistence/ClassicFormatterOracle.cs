using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Serpentine.Game.Serialization;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>
/// The classic binary formatter, used only here, on payloads the tests make themselves. Its binder names
/// the look-alike classes as our files name our classes, in the library our writer names.
/// </summary>
public static class ClassicFormatterOracle
{
#pragma warning disable SYSLIB0011, SYSLIB0050
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = new Binder() }.Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter { Binder = new Binder() }.Deserialize(stream);
    }
#pragma warning restore SYSLIB0011, SYSLIB0050

    sealed class Binder : SerializationBinder
    {
        static readonly System.Reflection.Assembly Tests = typeof(Binder).Assembly;

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = serializedType.Assembly == Tests ? NrbfWriter.GameLibrary : null;
            typeName = serializedType.FullName!.Replace(Tests.FullName!, NrbfWriter.GameLibrary, StringComparison.Ordinal);
        }

        public override Type? BindToType(string assemblyName, string typeName) =>
            Tests.GetType(typeName) ?? Type.GetType(typeName.Replace(NrbfWriter.GameLibrary, Tests.FullName!, StringComparison.Ordinal));
    }
}
