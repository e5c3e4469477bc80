namespace Quorvel;

public delegate void ColorFaderHandler(ColorFader fader);
