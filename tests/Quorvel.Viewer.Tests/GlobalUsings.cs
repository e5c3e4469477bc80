global using System.Numerics;
global using Quorvel.Platform;
global using Quorvel.Viewer;
global using Color = Quorvel.Platform.Color;
