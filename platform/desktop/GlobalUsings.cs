global using System.Numerics;
global using Halvrin.Tavrune.Engine.Devices;
global using Halvrin.Tavrune.Engine.Materials;
global using Halvrin.Tavrune.Engine.Maths;
global using Halvrin.Tavrune.Engine.Runtime;
