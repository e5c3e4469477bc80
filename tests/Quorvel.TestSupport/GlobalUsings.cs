global using System.Numerics;
global using Quorvel.Platform;
global using Color = Quorvel.Platform.Color;
