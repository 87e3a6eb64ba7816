global using Record = System.Collections.Generic.Dictionary<object, object?>;
