namespace Quorvel.Platform;

/// <summary>The sprite a <see cref="LocalizedImage"/> shows for one language code.</summary>
public sealed record LocalizedSprite(string LanguageCode, Sprite? Sprite);
