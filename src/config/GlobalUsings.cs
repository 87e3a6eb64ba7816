global using Halvrin.Tavrune.Numerics;
