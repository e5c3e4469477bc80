namespace Quorvel.Platform;

/// <summary>Lets the user choose one picture; polled once per frame while a pick is open.</summary>
public interface IGalleryPicker
{
    PickPermission Permission { get; }

    /// <summary>A pick opens (the permission was not denied); the picture will be loaded at <paramref name="maxSize"/>.</summary>
    void Begin(string title, string mime, int maxSize);

    /// <summary>True once the user has answered: a path, or none when they cancelled.</summary>
    bool TryGetAnswer(out string? path);

    /// <summary>The answered picture, read already at the size the pick asked for, or none (its load reads the file then).</summary>
    DecodedPicture? TakeDecoded();

    /// <summary>The pick is over (answered).</summary>
    void End();
}
