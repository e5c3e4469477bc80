namespace Quorvel.Platform;

/// <summary>
/// Gives the <see cref="Image"/> on its object the sprite of the selected language's code, else the
/// English one; with neither the image keeps its sprite.
/// </summary>
public sealed class LocalizedImage : LocalizedWidget
{
    /// <summary>One entry per language code; call <see cref="LocalizedWidget.Refresh()"/> after changing it on a shown image.</summary>
    public List<LocalizedSprite> Sprites { get; } = new();

    private protected override string WidgetKind => "image";

    private protected override bool Apply(Language language)
    {
        if (GetComponent<Image>() is not { } image) return false;
        if ((Find(language.Code) ?? Find(Language.English.Code)) is { } entry) image.Sprite = entry.Sprite;
        return true;
    }

    private LocalizedSprite? Find(string code)
    {
        foreach (LocalizedSprite entry in Sprites)
            if (string.Equals(entry.LanguageCode, code, StringComparison.OrdinalIgnoreCase)) return entry;
        return null;
    }

    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = new LocalizedImage();
        c.Sprites.AddRange(Sprites);
        return c;
    }
}
