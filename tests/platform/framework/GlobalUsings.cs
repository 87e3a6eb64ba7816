global using Halvrin.Tavrune.Engine.Headless;
global using Halvrin.Tavrune.Engine.Objects;
global using Halvrin.Tavrune.Engine.Runtime;
global using Halvrin.Tavrune.Framework.Core;
global using Halvrin.Tavrune.Framework.Events;
global using Halvrin.Tavrune.Framework.Loading;
