global using Halvrin.Tavrune.Numerics;
global using Halvrin.Tavrune.Support.Tables;
