global using System.Numerics;
global using Halvrin.Tavrune.Engine.Authoring;
global using Halvrin.Tavrune.Engine.Devices;
global using Halvrin.Tavrune.Engine.Inputs;
global using Halvrin.Tavrune.Engine.Maths;
global using Halvrin.Tavrune.Engine.Objects;
global using Halvrin.Tavrune.Engine.Runtime;
