using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Facts for configuration tools; matching ignores them.</summary>
public readonly record struct HotkeysStaticData(bool CanHaveMouseButtons);
