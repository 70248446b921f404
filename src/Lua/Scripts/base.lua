-- Base script of the binding layer: loads the support scripts and defines the frame events the pump raises.
require "misc.functions"
require "Engine.Mathf"
require "Engine.Vector2"
require "Engine.Vector3"
require "Engine.Vector4"
require "Engine.Quaternion"
require "Engine.Color"
require "Engine.Ray"
require "Engine.Bounds"
require "Engine.Plane"
require "Engine.RaycastHit"
require "Engine.Touch"
require "Engine.LayerMask"
require "Engine.Time"
require "System.List"
require "System.Event"
require "System.Slot"
require "System.Timer"
require "System.coroutine"
require "System.ValueType"
require "System.typeof"
require "System.Reflection.BindingFlags"
require "misc.utf8"
require "misc.serializer"
require "misc.test"

UpdateEvent = Event("Update")
LateUpdateEvent = Event("LateUpdate")
FixedUpdateEvent = Event("FixedUpdate")

-- Called by the frame pump every frame.
function Update(deltaTime, unscaledDeltaTime)
  Time:SetDeltaTime(deltaTime, unscaledDeltaTime)
  UpdateEvent()
end

function LateUpdate()
  LateUpdateEvent()
  Time:SetFrameCount()
end

function FixedUpdate(fixedDeltaTime)
  Time:SetFixedDelta(fixedDeltaTime)
  FixedUpdateEvent()
end
