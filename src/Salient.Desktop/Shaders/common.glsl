// Every program begins with this. Colours leave the programs, and textures enter them, with premultiplied alpha.
// Every camera is orthographic, so nothing needs correcting for perspective.

#ifdef VERTEX
#define varying noperspective out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in float aPart;
uniform mat4 uToClip;

// The meshes of one draw each have a part of their own: its place in the world first, then what its program asks for.
// Slots from ALIKE_FROM on hold the same in every part of the draw, so they are read from the first, at no look-up.
const int PartSlots = 8;
uniform vec4 uParts[PARTS * PartSlots];

vec4 part(int slot)
{
    return slot >= ALIKE_FROM ? uParts[slot] : uParts[int(aPart) * PartSlots + slot];
}

vec3 toWorld(vec3 place)
{
    vec4 point = vec4(place, 1);
    return vec3(dot(part(0), point), dot(part(1), point), dot(part(2), point));
}

vec3 turnToWorld(vec3 direction)
{
    return vec3(dot(part(0).xyz, direction), dot(part(1).xyz, direction), dot(part(2).xyz, direction));
}
#else
#define varying noperspective in
out vec4 pixel;
uniform sampler2D uPicture;
uniform sampler2D uSecondPicture;
uniform sampler2D uThirdPicture;
#endif

const vec3 Luma = vec3(0.299, 0.587, 0.114);

#if GRADED
uniform vec4 uGradeGain; // The factor on each channel, and the saturation.
uniform vec4 uGradeLift;

// The grading is affine, so grading each layer comes to the same as a pass over the finished picture.
vec4 graded(vec4 color)
{
    vec3 saturated = mix(vec3(dot(color.rgb, Luma)), color.rgb, uGradeGain.a);
    return vec4(saturated * uGradeGain.rgb + uGradeLift.rgb * color.a, color.a);
}
#else
#define graded(color) (color)
#endif
