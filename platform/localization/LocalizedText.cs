namespace Quorvel.Platform;

/// <summary>Sets the <see cref="Label"/> on its object to the text of <see cref="Key"/> in the selected language.</summary>
public sealed class LocalizedText : LocalizedWidget
{
    private string _key = "";

    /// <summary>A key of the string table; empty leaves the label's text as it is.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Refresh();
        }
    }

    private protected override string WidgetKind => "label";

    private protected override bool Apply(Language language)
    {
        if (GetComponent<Label>() is not { } label) return false;
        if (_key.Length > 0) label.Text = Localization.GetText(_key);
        return true;
    }

    protected internal override Component? Clone(TemplateCopy copy) => new LocalizedText { Key = Key };
}
