global using Halvrin.Tavrune.Config;
global using Halvrin.Tavrune.Logic.Battle;
global using Halvrin.Tavrune.Logic.Core;
global using Halvrin.Tavrune.Logic.Maze;
global using Halvrin.Tavrune.Numerics;
global using Halvrin.Tavrune.Support.Logic;
global using Halvrin.Tavrune.Support.Tables;
