global using System.Numerics;
global using Quorvel.Platform;
global using Plane = Quorvel.Platform.Plane;
global using Color = Quorvel.Platform.Color;
