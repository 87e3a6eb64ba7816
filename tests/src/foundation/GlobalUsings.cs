global using System.Numerics;
global using Halvrin.Tavrune.Engine.Headless;
global using Halvrin.Tavrune.Engine.Maths;
global using Halvrin.Tavrune.Engine.Objects;
global using Halvrin.Tavrune.Engine.Runtime;
