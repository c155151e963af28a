using System.Runtime.Serialization;

namespace Quv.Security;

/// <summary>
/// Marks a masked value. Serialising one writes its plain value (through the custom-serialisation
/// contract), never the masked word, which a later run could not read.
/// </summary>
public interface IAntiCheatValue : ISerializable
{
}
