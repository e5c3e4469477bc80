namespace Quorvel.Platform;

/// <summary>Raises <see cref="Clicked"/> when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    public WidgetEvent Clicked { get; } = new();

    internal override void Click() => Clicked.Invoke();

    protected internal override Component? Clone(TemplateCopy copy)
    {
        var c = CopySelectableTo(new Button(), copy);
        Clicked.CopyPersistentInto(c.Clicked, copy);
        return c;
    }
}
