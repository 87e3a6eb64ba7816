global using Halvrin.Tavrune.Server.Game;
global using Halvrin.Tavrune.Server.Http;
global using Halvrin.Tavrune.Wire;
global using Halvrin.Tavrune.Wire.Schema;
global using Record = System.Collections.Generic.Dictionary<object, object?>;
