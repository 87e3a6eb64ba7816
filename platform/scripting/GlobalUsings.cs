global using Halvrin.Tavrune.Scripting.Binding;
global using Halvrin.Tavrune.Scripting.Marshalling;
global using Halvrin.Tavrune.Scripting.Native;
