using Platform;

namespace DamageSystem.Setup;

/// <summary>Equips one part of a car model for damage.</summary>
public interface IPartSetuper
{
    void Setup(Transform transform);
}
