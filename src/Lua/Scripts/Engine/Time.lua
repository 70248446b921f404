-- Frame times cached in Lua, refreshed by the frame pump, so reading them costs no call into the engine.
-- The engine's Time class (when bound) stays reachable through the same table.
Time = Time or {}
local T = Time
rawset(T, "deltaTime", 0)
rawset(T, "unscaledDeltaTime", 0)
rawset(T, "fixedDeltaTime", 0.02)
rawset(T, "time", 0)
rawset(T, "unscaledTime", 0)
rawset(T, "frameCount", 0)

function T:SetDeltaTime(deltaTime, unscaledDeltaTime)
  rawset(T, "deltaTime", deltaTime)
  rawset(T, "unscaledDeltaTime", unscaledDeltaTime)
  rawset(T, "time", T.time + deltaTime)
  rawset(T, "unscaledTime", T.unscaledTime + unscaledDeltaTime)
end

function T:SetFixedDelta(fixedDeltaTime) rawset(T, "fixedDeltaTime", fixedDeltaTime) end

function T:SetFrameCount() rawset(T, "frameCount", T.frameCount + 1) end
