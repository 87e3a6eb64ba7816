global using System.Text;
global using Halvrin.Tavrune.Client.Resources.Lists;
global using Halvrin.Tavrune.Engine.Assets;
global using Halvrin.Tavrune.Packer.Grouping;
global using Halvrin.Tavrune.Packer.Sources;
global using Files = System.Collections.Generic.SortedDictionary<string, byte[]>;
