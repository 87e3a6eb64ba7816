-- The entry module. The host calls into the globals that these modules define.
require("Halvrin/Core/EventDispatcher")
require("Halvrin/Core/HostInterface")
require("Halvrin/Core/Texts")
require("Halvrin/Core/Scenes")
require("Halvrin/Net/LoginModule")
require("Halvrin/Net/RemoteLogic")
require("Halvrin/City/City")
require("Halvrin/Battle/Battle")
