global using System.Numerics;
global using Quorvel;
global using Quorvel.Platform;
