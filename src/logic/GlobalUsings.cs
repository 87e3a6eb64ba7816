global using Halvrin.Tavrune.Config;
global using Halvrin.Tavrune.Logic.Core;
global using Halvrin.Tavrune.Numerics;
