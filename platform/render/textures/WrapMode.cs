namespace Quorvel.Platform;

/// <summary>How a texture is sampled outside the 0–1 range of its coordinates.</summary>
public enum WrapMode { Repeat, Clamp }
