namespace Quorvel.Platform;

/// <summary>Marks an object that emits particles; it has no extent of its own.</summary>
public sealed class ParticleSystem : Component
{
    protected internal override Component? Clone(TemplateCopy copy) => CopyFields();
}
