-- A finger this frame as a Lua table {fingerId, position, deltaPosition, phase, tapCount}; positions are
-- screen pixels with the origin at the bottom left.
TouchPhase = TouchPhase or { Began = 0, Moved = 1, Stationary = 2, Ended = 3, Canceled = 4 }

Touch = {}
Touch.__index = Touch

function Touch.New(fingerId, position, deltaPosition, phase, tapCount)
  return setmetatable({ fingerId = fingerId or 0, position = position or Vector2.New(), deltaPosition = deltaPosition or Vector2.New(),
    phase = phase or TouchPhase.Began, tapCount = tapCount or 1 }, Touch)
end

function Touch:IsDown() return self.phase == TouchPhase.Began end
function Touch:IsUp() return self.phase == TouchPhase.Ended or self.phase == TouchPhase.Canceled end

Binding.valuetype("Touch", Touch)
